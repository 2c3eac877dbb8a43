namespace Tesselune.Shell.Permissions;

/// <summary>The camera authorisation of the authoring environment.</summary>
public class EditorCameraPermission : AuthorizationCameraPermission
{
}
