using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Permissions;

/// <summary>
/// The photo import page's view of the camera permission: it carries the platform's permission component on an
/// object "cameraPermission" and forwards one answer per check or request through its own event.
/// </summary>
public class CameraPermissionManager
{
    public const string OBJECT_NAME = "cameraPermission";

    private ICameraPermission? _currentPermission;
    private SceneObject? _go;

    /// <summary>Makes the permission object at the origin with the platform's component.</summary>
    public CameraPermissionManager()
    {
        _go = new SceneObject(OBJECT_NAME);
        _go.transform.position = Vector3.zero;
        _currentPermission = Application.platform switch
        {
            RuntimePlatform.IPhonePlayer => _go.AddComponent<iOSCameraPermission>(),

            // The desktop plays the Android build: its stand-in permissions answer from a setting.
            _ => _go.AddComponent<AndroidCameraPermission>(),
        };
    }

    public event Action<NativePermissionStatus>? CameraPermissionEvent;

    public bool IsAllowed => _currentPermission?.IsAllowed ?? false;

    public void CheckCameraPermission()
    {
        if (_currentPermission == null)
        {
            return;
        }

        _currentPermission.CameraPermissionEvent += Forward;
        _currentPermission.CheckCameraPermission();
    }

    public void RequestCameraPermission()
    {
        if (_currentPermission == null)
        {
            return;
        }

        _currentPermission.CameraPermissionEvent += Forward;
        _currentPermission.RequestCameraPermission();
    }

    /// <summary>Destroys the permission object; the handlers of this manager's event stay.</summary>
    public void Release()
    {
        if (_go != null)
        {
            EngineObject.Destroy(_go);
        }

        _go = null;
        _currentPermission = null;
    }

    private void Forward(NativePermissionStatus status)
    {
        if (_currentPermission != null)
        {
            _currentPermission.CameraPermissionEvent -= Forward;
        }

        CameraPermissionEvent?.Invoke(status);
    }
}
