/*
 * Obtains the camera permission before the page starts its camera and mesh generation.
 * RequestCameraPermission asks, OnCameraPermission takes the answer, and a refusal opens a dialog
 * whose closing reaches OnDialogClosed. _isWaitingPermission links these steps: it is set before
 * the check and cleared by a grant or by the dialog's cancel button.
 */
using Tesselune.Engine;
using Tesselune.Platform.WebCam;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Permissions;
using Tesselune.Shell.Screens;

namespace Tesselune.Puzzle.PhotoImport;

public partial class PhotoImportPage
{
    private void RequestCameraPermission()
    {
        EngineLog.Info(TAG, "PhotoImportPage: RequestCameraPermission: start");
        ShowWaiter(true);
        _cameraPermission ??= new CameraPermissionManager();
        _isWaitingPermission = true;
        // The manager is kept between requests, so removing first leaves one subscription;
        // subscribing before the check also catches an answer raised during that call.
        _cameraPermission.CameraPermissionEvent -= OnCameraPermission;
        _cameraPermission.CameraPermissionEvent += OnCameraPermission;
        _cameraPermission.CheckCameraPermission();
    }

    private void OnCameraPermission(NativePermissionStatus status)
    {
        if (status == NativePermissionStatus.Granted)
        {
            _isWaitingPermission = false;
            _termimnateGenerationCycle = false;

            // A device without cameras would wait for one for ever; the page says so instead.
            if (WebCamTexture.devices.Length == 0)
            {
                ShowWaiter(false, noDevice: true);
                return;
            }

            ShowWaiter(false);
            CameraControl?.StartPlaying();
            RequestGeneration();
            return;
        }

        EngineLog.Error(TAG, "PhotoImportPage: CameraCallback: not granted");
        if (DialogManager.Instance is { } dialogs)
        {
            dialogs.OnDialogCloseEvent -= OnDialogClosed;
            // Subscribed before the dialog opens, and only once however often the permission is
            // refused.
            dialogs.OnDialogCloseEvent += OnDialogClosed;
        }

        PermissionDialog.Show("Permission.Camera");
    }

    private void OnDialogClosed(Dialog dialog)
    {
        // Closings of other dialogs are ignored and leave the subscription in place.
        if (!_isWaitingPermission || dialog is not PermissionDialog)
        {
            return;
        }

        if (DialogManager.Instance is { } dialogs)
        {
            dialogs.OnDialogCloseEvent -= OnDialogClosed;
        }

        // OK and the back key leave the wait flag set; only cancel shows the refusal.
        if (dialog.Intention?.Result == Dialogs.Result.RES_NEGATIVE)
        {
            _isWaitingPermission = false;
            ShowWaiter(false, refused: true);
        }
    }
}
