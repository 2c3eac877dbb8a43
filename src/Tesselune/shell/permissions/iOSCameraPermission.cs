namespace Tesselune.Shell.Permissions;

/// <summary>The camera authorisation of iOS.</summary>
public class iOSCameraPermission : AuthorizationCameraPermission
{
}
