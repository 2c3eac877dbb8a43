using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.PhotoImport;

public partial class PhotoImportPage
{
    public const string PICK_MIME = "image/*";

    /// <summary>
    /// The largest side a picked photo keeps: it is scaled down while it is decoded, as large as a camera frame,
    /// which is still more than the triangulation's working picture needs.
    /// </summary>
    public const int MAX_PICTURE_SIDE = 1280;

    /// <summary>Said on screen when the picker found no picture to offer.</summary>
    public const string NOTHING_TO_PICK_TEXT =
        "No pictures found.\nPut a PNG or JPEG picture in your Pictures, Downloads or Desktop folder, or drop one on the window.";

    /// <summary>A picture chosen outside the page (a file dropped on the window), taken when the page next opens.</summary>
    public static string? PendingPick { get; set; }

    /// <summary>Takes a picture file as the picker's choice, as if the picker had answered with it.</summary>
    public void PickFile(string path)
    {
        Init();
        var before = _state;
        if (_state != StateType.Gallery)
        {
            _state = StateType.Gallery;
            StopCamera();
        }

        StartRoutine(LoadPicked(path, before));
    }

    // The pending pick, if any, instead of the camera: a dropped picture is what the player asked to see.
    private bool TakePendingPick()
    {
        if (PendingPick is not { } path)
        {
            return false;
        }

        PendingPick = null;
        PickFile(path);
        return true;
    }

    private static void ShowNothingToPick()
    {
        MessageDialogScene.Register();
        MessageDialog.Show(new MessageDialog.Data(string.Empty, NOTHING_TO_PICK_TEXT, LocaleDict.GetWord("Common.OK")), null);
    }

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
            if (ImagePicker.LastOutcome == PickOutcome.NothingToPick)
            {
                ShowNothingToPick();
            }

            State = before;
            yield break;
        }

        yield return null;
        var square = ReadSquarePicture(path, out var side, out var error);
        if (square == null)
        {
            EngineLog.Error(TAG, "PhotoImportPage: the picked picture cannot be read: " + error);
            ShowError();
            State = before;
            yield break;
        }

        TexHelper.PrepareTmpTexture(ref _texture, side);
        _texture!.SetPixels32(square);
        _texture.Apply();

        // The state first: its camera stop ends a running camera cycle, which must still make one run on the photo.
        State = StateType.Captured;
        RequestGeneration();
    }

    /// <summary>
    /// A picked file as the page takes it: decoded once, scaled down while it is read to fit
    /// <see cref="MAX_PICTURE_SIDE"/>, then its centred square. Null, with the reason, for a file that cannot be
    /// read, is no picture, or is larger than a picture may be.
    /// </summary>
    public static Color32[]? ReadSquarePicture(string path, out int side, out string? error)
    {
        side = 0;
        var request = TextureRequest.GetTexture(TextureRequest.FileUri(path), MAX_PICTURE_SIDE, MAX_PICTURE_SIDE).Send();
        if (request.result != TextureRequestResult.Success || request.texture is not { } picture)
        {
            error = request.error;
            return null;
        }

        int w = picture.width;
        int h = picture.height;
        int s = Math.Min(w, h);
        var pixels = picture.GetPixels32();
        EngineObject.Destroy(picture);
        var square = new Color32[s * s];
        int x0 = (w - s) / 2;
        int y0 = (h - s) / 2;
        for (int row = 0; row < s; row++)
        {
            Array.Copy(pixels, ((y0 + row) * w) + x0, square, row * s, s);
        }

        side = s;
        error = null;
        return square;
    }
}
