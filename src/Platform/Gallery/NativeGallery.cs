using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Tesselune.Platform.Gallery;

/// <summary>
/// The desktop's photo gallery and share sheet. Saving writes the picture into "Album/&lt;album&gt;/" under the
/// data folder with a new name when the name is taken; sharing copies the file and its link into "Shared/" and
/// logs where. Answers come on the main thread at the next frame, as a phone's plug-in answers later.
/// </summary>
public static class NativeGallery
{
    public const string ALBUM_FOLDER = "Album";
    public const string SHARED_FOLDER = "Shared";

    /// <summary>The toast after a save: a desktop player has no photo app to find the picture in.</summary>
    public const string SAVED_TOAST = "Saved to {0}";

    /// <summary>The toast after a share: the desktop has no share sheet, the files wait in a folder.</summary>
    public const string SHARED_TOAST = "The picture and its link are in {0}";

    /// <summary>The largest picture the share sheet takes.</summary>
    public const long MAX_SHARED_BYTES = 64L * 1024 * 1024;

    static NativeGallery()
    {
        EngineLoop.Resetting += () =>
        {
            PermissionDenied = false;
            NeverAnswers = false;
        };
    }

    public enum Permission
    {
        Denied = 0,
        Granted = 1,
    }

    /// <summary>Stands for a player who declined access to the photo library.</summary>
    public static bool PermissionDenied { get; set; }

    /// <summary>Stands for a plug-in that never calls back: the work is done, the answer never comes.</summary>
    public static bool NeverAnswers { get; set; }

    /// <summary>Writes the bytes into the album; answers (success, saved path) later, or Denied at once.</summary>
    public static Permission SaveImageToGallery(byte[] bytes, string album, string fileName, Action<bool, string?>? callback)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return SaveImageToGallery(stream => stream.Write(bytes), album, fileName, callback);
    }

    /// <summary>As the other, with the picture written by the writer.</summary>
    internal static Permission SaveImageToGallery(Action<Stream> write, string album, string fileName, Action<bool, string?>? callback)
    {
        if (PermissionDenied)
        {
            return Permission.Denied;
        }

        if (PlayerFiles.AreDeleted)
        {
            // The player's data were deleted in this run: nothing of theirs is written again.
            Answer(() => callback?.Invoke(false, null));
            return Permission.Granted;
        }

        string? path = null;
        var success = false;
        try
        {
            var folder = Path.Combine(Application.persistentDataPath, ALBUM_FOLDER, SafeName(album, "Album"));
            path = SaveNew(folder, SafeName(fileName, "Screenshot.png"), write);
            success = true;
            EngineLog.Info("NativeGallery: saved " + path);
            Toast(SAVED_TOAST, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("NativeGallery: saving failed: " + e.Message);
            path = null;
        }

        Answer(() => callback?.Invoke(success, path));
        return Permission.Granted;
    }

    /// <summary>Copies the file and its link into the shared folder; answers (shared, target) later.</summary>
    public static void Share(string filePath, string? url, Action<bool, string?>? callback)
    {
        if (PlayerFiles.AreDeleted)
        {
            Answer(() => callback?.Invoke(false, null));
            return;
        }

        var shared = false;
        string? target = null;
        try
        {
            var folder = Path.Combine(Application.persistentDataPath, SHARED_FOLDER);
            target = Path.Combine(folder, SafeName(Path.GetFileName(filePath), "Screenshot.png"));

            // Both copies are new files renamed into place, so links of those names are replaced, not written through.
            var picture = StoredFile.Read(filePath, MAX_SHARED_BYTES);
            if (!picture.IsRead)
            {
                throw new IOException(picture.Problem ?? filePath + " does not exist");
            }

            StoredFile.Write(target, picture.Bytes);
            StoredFile.Write(Path.ChangeExtension(target, ".txt"), System.Text.Encoding.UTF8.GetBytes(url ?? string.Empty));
            shared = true;
            EngineLog.Info("NativeGallery: shared " + target);
            Toast(SHARED_TOAST, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error("NativeGallery: sharing failed: " + e.Message);
            target = null;
        }

        Answer(() => callback?.Invoke(shared, target));
    }

    /// <summary>The phone would open the app's page in the system settings.</summary>
    public static void OpenSettings() => EngineLog.Info("NativeGallery: open the app's system settings");

    /// <summary>The path as a player reads it: the home folder shortened to "~".</summary>
    public static string Readable(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path.Substring(home.Length)
            : path;
    }

    private static void Toast(string text, string path) =>
        Tesselune.Platform.Java.Host.ActivityWindow.ShowToast(string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Readable(path)));

    // A name from outside is one plain file or folder name: no separators, no "..".
    internal static string SafeName(string? name, string fallback)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return fallback;
        }

        var chars = name.ToCharArray();
        var invalid = Path.GetInvalidFileNameChars();
        for (var i = 0; i < chars.Length; i++)
        {
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] == '\\' || chars[i] == '/')
            {
                chars[i] = '_';
            }
        }

        var safe = new string(chars).Trim();
        return safe.Trim('.').Length == 0 ? fallback : safe;
    }

    // The picture is written whole under a hidden name, then given the first free name of its own, never one that was
    // taken meanwhile: a full disk or a kill leaves no cut picture behind, and no picture of the name is replaced.
    private static string SaveNew(string folder, string fileName, Action<Stream> write)
    {
        StoredFile.CreateFolder(folder);
        var temporary = Path.Combine(folder, "." + fileName + StoredFile.TEMP_SUFFIX);
        try
        {
            using (var stream = StoredFile.CreateExclusive(temporary))
            {
                write(stream);
                stream.Flush(true);
            }

            while (true)
            {
                var path = FreePath(folder, fileName);
                if (StoredFile.MoveToFreeName(temporary, path))
                {
                    return path;
                }
            }
        }
        catch
        {
            StoredFile.TryDelete(temporary);
            throw;
        }
    }

    private static string FreePath(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        for (var i = 1; StoredFile.KindOf(path) != FileKind.Missing; i++)
        {
            path = Path.Combine(folder, stem + " (" + i + ")" + extension);
        }

        return path;
    }

    private static void Answer(Action answer)
    {
        if (!NeverAnswers)
        {
            MainThreadContext.Instance.Post(static state => ((Action)state!)(), answer);
        }
    }
}
