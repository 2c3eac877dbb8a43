using System;

namespace Tesselune.Shell.Permissions;

/// <summary>A platform's camera permission: checks and requests answer through the event.</summary>
public interface ICameraPermission
{
    event Action<NativePermissionStatus>? CameraPermissionEvent;

    bool IsAllowed { get; }

    void RequestCameraPermission();

    void CheckCameraPermission();
}
