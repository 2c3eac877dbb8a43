using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;

namespace Tesselune.Puzzle.PhotoImport;

public partial class PhotoImportPage
{
    public const string PICK_MIME = "image/*";

    /// <summary>
    /// The largest side a picked photo keeps: it is scaled down while it is decoded, as large as a camera frame,
    /// which is still more than the triangulation's working picture needs.
    /// </summary>
    public const int MAX_PICTURE_SIDE = 1280;

    private void OnGalleryButton()
    {
        if (ImagePicker.CheckPermission() == NativeGallery.Permission.Denied)
        {
            _isWaitingPermission = true;
            PermissionDialog.Show("Permission.PhotoRead");
            return;
        }

        var before = _state;
        if (_state != StateType.Gallery)
        {
            _state = StateType.Gallery;
            StopCamera();
        }

        ImagePicker.GetImageFromGallery(path => StartRoutine(LoadPicked(path, before)), string.Empty, PICK_MIME);
        Haptic.DoLight();
    }

    private IEnumerator LoadPicked(string? path, StateType before)
    {
        if (string.IsNullOrEmpty(path))
        {
            State = before;
            yield break;
        }

        yield return null;
        var request = TextureRequest.GetTexture(TextureRequest.FileUri(path), MAX_PICTURE_SIDE, MAX_PICTURE_SIDE).Send();
        if (request.result != TextureRequestResult.Success || request.texture is not { } picture)
        {
            EngineLog.Error(TAG, "PhotoImportPage: the picked picture cannot be read: " + request.error);
            ShowError();
            State = before;
            yield break;
        }

        int w = picture.width;
        int h = picture.height;
        int s = Math.Min(w, h);
        TexHelper.PrepareTmpTexture(ref _texture, s);
        var pixels = picture.GetPixels32();
        var square = new Color32[s * s];
        int x0 = (w - s) / 2;
        int y0 = (h - s) / 2;
        for (int row = 0; row < s; row++)
        {
            Array.Copy(pixels, ((y0 + row) * w) + x0, square, row * s, s);
        }

        EngineObject.Destroy(picture);
        _texture!.SetPixels32(square);
        _texture.Apply();

        // The state first: its camera stop ends a running camera cycle, which must still make one run on the photo.
        State = StateType.Captured;
        RequestGeneration();
    }
}
