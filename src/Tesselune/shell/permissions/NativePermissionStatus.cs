namespace Tesselune.Shell.Permissions;

/// <summary>The answer to a camera permission check or request.</summary>
public enum NativePermissionStatus
{
    Unauthorized = 0,
    Granted = 1,
    Denied = 2,
}
