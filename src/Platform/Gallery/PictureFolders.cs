using System;
using System.Collections.Generic;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.Platform.Gallery;

/// <summary>
/// The pictures a desktop player keeps where they usually do: the Pictures, Downloads and Desktop folders and the
/// home folder itself (each without its subfolders). A file counts when its name ends in .png, .jpg or .jpeg and
/// it starts as such a picture does; one that cannot be opened, or does not, is left out.
/// </summary>
public static class PictureFolders
{
    /// <summary>The most files the list offers; a folder of thousands is cut to the newest.</summary>
    public const int MAX_FILES = 200;

    private static readonly string[] s_extensions = { ".png", ".jpg", ".jpeg" };
    private static readonly byte[] s_png = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
    private static readonly byte[] s_jpeg = { 0xFF, 0xD8, 0xFF };

    /// <summary>The usual folders of this user, those that exist, without repeats.</summary>
    public static List<string> Usual()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var candidates = new List<string>
        {
            Environment.GetFolderPath(Environment.SpecialFolder.MyPictures),
            string.IsNullOrEmpty(home) ? string.Empty : Path.Combine(home, "Downloads"),
            Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory),
            home,
        };
        var folders = new List<string>();
        foreach (var folder in candidates)
        {
            if (!string.IsNullOrEmpty(folder) && Directory.Exists(folder) && !folders.Contains(Path.GetFullPath(folder)))
            {
                folders.Add(Path.GetFullPath(folder));
            }
        }

        return folders;
    }

    /// <summary>The pictures of the folders, newest first (ties by path), at most <see cref="MAX_FILES"/>.</summary>
    public static List<string> Find(IEnumerable<string> folders)
    {
        var found = new List<(string Path, DateTime Time)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder))
                {
                    if (Array.IndexOf(s_extensions, Path.GetExtension(file).ToLowerInvariant()) >= 0 && seen.Add(file) && LooksLikePicture(file))
                    {
                        found.Add((file, File.GetLastWriteTimeUtc(file)));
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                EngineLog.Warning("ImagePicker", "Cannot read " + folder + ": " + e.Message);
            }
        }

        found.Sort(static (a, b) => a.Time != b.Time ? b.Time.CompareTo(a.Time) : string.CompareOrdinal(a.Path, b.Path));
        var result = new List<string>(Math.Min(found.Count, MAX_FILES));
        for (var i = 0; i < found.Count && i < MAX_FILES; i++)
        {
            result.Add(found[i].Path);
        }

        return result;
    }

    /// <summary>Whether the file opens and begins with the signature of a PNG or a JPEG picture.</summary>
    public static bool LooksLikePicture(string path)
    {
        // Regular files only: opening a FIFO named like a picture would wait for a writer for good.
        if (StoredFile.KindOf(path, followLinks: true) != FileKind.Regular)
        {
            return false;
        }

        try
        {
            Span<byte> head = stackalloc byte[8];
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            return (read >= s_png.Length && head.StartsWith(s_png)) || (read >= s_jpeg.Length && head.StartsWith(s_jpeg));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
