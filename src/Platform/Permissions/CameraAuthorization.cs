using System.Collections;

namespace Tesselune.Platform.Permissions;

/// <summary>
/// The asynchronous camera authorisation of the platforms without runtime permissions; on the desktop the
/// answer is the setting <see cref="RuntimePermissions.Answer"/>, given one frame after the request.
/// </summary>
public static class CameraAuthorization
{
    public const string CAMERA = "camera";

    /// <summary>Whether the user has authorised the camera.</summary>
    public static bool IsAuthorized => RuntimePermissions.HasUserAuthorizedPermission(CAMERA);

    /// <summary>A request that a routine waits on; when it ends, <see cref="IsAuthorized"/> holds the answer.</summary>
    public static IEnumerator Request()
    {
        yield return null;
        if (RuntimePermissions.Answer == PromptAnswer.Granted)
        {
            RuntimePermissions.SetGranted(CAMERA, true);
        }
    }
}
