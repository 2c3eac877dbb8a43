using System;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.Platform.Gallery;

/// <summary>
/// The desktop's image picker: the chosen file is the one a run option names, or else the newest picture of
/// <see cref="Folder"/> (the user's Pictures folder unless set). The answer comes at the next frame, on the main
/// thread, as a phone's picker answers after its own screen.
/// </summary>
public static class ImagePicker
{
    private static readonly string[] s_extensions = { ".png", ".jpg", ".jpeg" };

    static ImagePicker()
    {
        ResetRegistry.Register(nameof(ImagePicker), Reset);
    }

    /// <summary>The folder whose newest picture is chosen; null is the user's Pictures folder.</summary>
    public static string? Folder { get; set; }

    /// <summary>The file chosen at every pick, whatever the folder holds; null picks from the folder.</summary>
    public static string? PickPath { get; set; }

    /// <summary>Stands for a player who declined access to the photo library.</summary>
    public static bool PermissionDenied { get; set; }

    /// <summary>How many times the picker was opened.</summary>
    public static int Opened { get; private set; }

    /// <summary>The photo library's permission: only <see cref="NativeGallery.Permission.Denied"/> stops a pick.</summary>
    public static NativeGallery.Permission CheckPermission() =>
        PermissionDenied ? NativeGallery.Permission.Denied : NativeGallery.Permission.Granted;

    /// <summary>Opens the picker; the callback gets the chosen file's path, or null when there is none.</summary>
    public static void GetImageFromGallery(Action<string?> callback, string title, string mime)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = title;
        _ = mime;
        Opened++;
        var path = PickPath ?? Newest(Folder ?? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));
        EngineLog.Info("ImagePicker", path == null ? "nothing to pick" : "picked " + path);
        MainThreadContext.Instance.Post(static state => ((Action)state!)(), (Action)(() => callback(path)));
    }

    private static string? Newest(string folder)
    {
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return null;
        }

        string? newest = null;
        var newestTime = DateTime.MinValue;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                // Regular files only: a FIFO named like a picture would hold the read for good.
                if (Array.IndexOf(s_extensions, Path.GetExtension(file).ToLowerInvariant()) < 0
                    || StoredFile.KindOf(file, followLinks: true) != FileKind.Regular)
                {
                    continue;
                }

                var time = File.GetLastWriteTimeUtc(file);
                if (newest == null || time > newestTime || (time == newestTime && string.CompareOrdinal(file, newest) > 0))
                {
                    newest = file;
                    newestTime = time;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("ImagePicker", "Cannot read " + folder + ": " + e.Message);
        }

        return newest;
    }

    private static void Reset()
    {
        Folder = null;
        PickPath = null;
        PermissionDenied = false;
        Opened = 0;
    }
}
