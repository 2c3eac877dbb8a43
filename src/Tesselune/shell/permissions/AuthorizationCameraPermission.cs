/*
 * Runs the platform's authorisation request in a routine and raises the answer when it has
 * finished, so a caller subscribes before calling. Check and request share Ask and differ in the
 * log line alone; a check therefore issues the authorisation request too.
 */
using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Platform.Permissions;

namespace Tesselune.Shell.Permissions;

/// <summary>The camera permission of the platforms that ask for the user's camera authorisation asynchronously.</summary>
public abstract class AuthorizationCameraPermission : Behaviour, ICameraPermission
{
    public event Action<NativePermissionStatus>? CameraPermissionEvent;

    public bool IsAllowed { get; private set; }

    public void CheckCameraPermission()
    {
        StartRoutine(Ask(log: false));
    }

    public void RequestCameraPermission()
    {
        StartRoutine(Ask(log: true));
    }

    private IEnumerator Ask(bool log)
    {
        yield return CameraAuthorization.Request();
        // Stored before the event is raised, so a handler that reads IsAllowed sees the new
        // answer.
        IsAllowed = CameraAuthorization.IsAuthorized;
        if (log)
        {
            EngineLog.Info(GetType().Name, $"{GetType().Name}: RequestPermission: webcam {(IsAllowed ? "found" : "not found")}");
        }

        CameraPermissionEvent?.Invoke(IsAllowed ? NativePermissionStatus.Granted : NativePermissionStatus.Denied);
    }
}
