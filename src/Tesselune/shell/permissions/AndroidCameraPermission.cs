using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Platform.Permissions;

namespace Tesselune.Shell.Permissions;

/// <summary>
/// The runtime permission "android.permission.CAMERA". A request that has to ask the player reports its answer
/// when the application has the focus back from the prompt, at the end of that frame.
/// </summary>
public class AndroidCameraPermission : Behaviour, ICameraPermission
{
    public const string CAMERA = "android.permission.CAMERA";
    public const string TAG = nameof(AndroidCameraPermission);

    private bool _waitFocus;
    private NativePermissionStatus _result = NativePermissionStatus.Unauthorized;

    public event Action<NativePermissionStatus>? CameraPermissionEvent;

    public bool IsAllowed { get; private set; }

    public void CheckCameraPermission()
    {
        IsAllowed = RuntimePermissions.HasUserAuthorizedPermission(CAMERA);
        CameraPermissionEvent?.Invoke(IsAllowed ? NativePermissionStatus.Granted : NativePermissionStatus.Denied);
    }

    public void RequestCameraPermission()
    {
        if (RuntimePermissions.HasUserAuthorizedPermission(CAMERA))
        {
            EngineLog.Info(TAG, "AndroidCameraPermission: User Has Authorized Permission!");
            IsAllowed = true;
            CameraPermissionEvent?.Invoke(NativePermissionStatus.Granted);
            return;
        }

        _waitFocus = true;
        RuntimePermissions.RequestUserPermission(CAMERA, OnGranted, OnDenied, OnDeniedForGood);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && _waitFocus)
        {
            _waitFocus = false;
            StartRoutine(RaiseAtEndOfFrame());
        }
    }

    // The callbacks only record the outcome; the event comes from the routine, on the main thread.
    private void OnGranted(string permission)
    {
        EngineLog.Info(TAG, permission + ": granted");
        IsAllowed = true;
        _result = NativePermissionStatus.Granted;
    }

    private void OnDenied(string permission)
    {
        EngineLog.Info(TAG, permission + ": denied");
        IsAllowed = false;
        _result = NativePermissionStatus.Denied;
    }

    private void OnDeniedForGood(string permission)
    {
        EngineLog.Info(TAG, permission + ": denied and don't ask again");
        IsAllowed = false;
        _result = NativePermissionStatus.Denied;
    }

    private IEnumerator RaiseAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        CameraPermissionEvent?.Invoke(_result);
    }
}
