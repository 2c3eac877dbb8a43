using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;

namespace Tesselune.Engine;

/// <summary>
/// Reads and writes of the player's stored files. A read takes regular files only, up to a size cap that fits
/// the kind, and tells damage from a file that merely cannot be read now. A write goes to a temporary name that
/// is removed first and then created exclusively, and is renamed over the final name, so no write follows a
/// symbolic link; and nothing is written under the data folder where its folders' links lead out of it.
/// </summary>
public static class StoredFile
{
    /// <summary>The suffix of the copy a save writes before it takes the final name.</summary>
    public const string TEMP_SUFFIX = ".tmp";

    /// <summary>The suffix of the previous copy that stores keeping one hold.</summary>
    public const string BACKUP_SUFFIX = ".bak";

    /// <summary>The suffix under which a damaged file is kept, out of the way of the next save.</summary>
    public const string SET_ASIDE_SUFFIX = ".corrupt";

    // The C library's error number for a name that is taken.
    private const int EEXIST = 17;

    private static readonly string[] s_companionSuffixes = { TEMP_SUFFIX, BACKUP_SUFFIX, SET_ASIDE_SUFFIX, BACKUP_SUFFIX + SET_ASIDE_SUFFIX };

    /// <summary>
    /// The names beside a stored file that hold copies of it (temporary, backup, set aside), whether or not they
    /// exist; deleting a player's files deletes these with it.
    /// </summary>
    public static IReadOnlyList<string> CompanionsOf(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var names = new string[s_companionSuffixes.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = path + s_companionSuffixes[i];
        }

        return names;
    }

    /// <summary>What the path names, links not followed.</summary>
    public static FileKind KindOf(string path) => FileProbe.Probe(path, followLinks: false, out _);

    /// <summary>What the path names, links followed when asked: a link to nothing is missing.</summary>
    public static FileKind KindOf(string path, bool followLinks) => FileProbe.Probe(path, followLinks, out _);

    /// <summary>Reads a whole file of at most maxBytes bytes; links are followed, but only to a regular file.</summary>
    public static StoredFileRead Read(string path, long maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        switch (FileProbe.Probe(path, followLinks: true, out var length))
        {
            case FileKind.Missing:
                return StoredFileRead.Missing;
            case FileKind.Unreadable:
                return StoredFileRead.Failed(path + " cannot be looked at");
            case FileKind.Directory:
                return StoredFileRead.Damaged(path + " is a folder, not a file");
            case FileKind.Special:
                return StoredFileRead.Damaged(path + " is not a regular file");
        }

        if (length > maxBytes)
        {
            return TooLarge(path, length, maxBytes);
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var bytes = new byte[length];
            var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read < bytes.Length)
            {
                Array.Resize(ref bytes, read);
            }
            else if (stream.ReadByte() >= 0)
            {
                // Someone writes the file while it is read: it may be whole later.
                return StoredFileRead.Failed(path + " grew while it was read");
            }

            return new StoredFileRead(StoredFileStatus.Read, bytes, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return StoredFileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return StoredFileRead.Failed(path + " cannot be read: " + e.Message);
        }
    }

    /// <summary>
    /// Creates a new file at the path for writing, first removing whatever file or link has that name, so the
    /// write can never go through a link; a folder there is not removed and fails the call.
    /// </summary>
    public static FileStream CreateExclusive(string path)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(ClearForNewFile(path), FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>
    /// Makes the folder with any missing above it, each only once the folder it goes in is known to lie inside the
    /// data folder: a link on the way that leads out fails the call before anything is made where it leads.
    /// </summary>
    public static void CreateFolder(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (Directory.Exists(full))
        {
            return;
        }

        var parent = Path.GetDirectoryName(full);
        if (parent != null)
        {
            CreateFolder(parent);
        }

        CheckInsideDataFolder(full);
        Directory.CreateDirectory(full);
    }

    /// <summary>
    /// Makes the path ready to be created with <see cref="FileMode.CreateNew"/>: its folder checked (it must exist),
    /// whatever file or link has the name removed; a folder there fails the call. Gives the full path.
    /// </summary>
    public static string ClearForNewFile(string path)
    {
        var full = Path.GetFullPath(path);
        CheckInsideDataFolder(full);
        switch (KindOf(full))
        {
            case FileKind.Directory:
                throw new IOException(full + " is a folder; no file is written in its place");
            case FileKind.Missing:
                break;
            default:
                File.Delete(full);
                break;
        }

        return full;
    }

    /// <summary>Writes the bytes as the whole new content of the file, through a temporary copy.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TEMP_SUFFIX;
        try
        {
            using (var stream = CreateExclusive(temporary))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }

            Replace(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Writes the file's whole new content through a temporary copy that the writer fills.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        var temporary = path + TEMP_SUFFIX;
        try
        {
            using (var stream = CreateExclusive(temporary))
            {
                write(stream);
                stream.Flush(true);
            }

            Replace(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Renames a written copy over the final name. The rename replaces a link of that name, never its target;
    /// a folder there fails the call.
    /// </summary>
    public static void Replace(string temporary, string path)
    {
        var full = Path.GetFullPath(path);
        CheckInsideDataFolder(full);
        if (KindOf(full) == FileKind.Directory)
        {
            throw new IOException(full + " is a folder; the new copy stays as " + temporary);
        }

        File.Move(temporary, full, true);
    }

    /// <summary>
    /// Gives a written copy a name that nothing has, never replacing what takes that name meanwhile: false, the copy
    /// left as it is, when the name is taken.
    /// </summary>
    public static bool MoveToFreeName(string temporary, string path)
    {
        var copy = Path.GetFullPath(temporary);
        var full = Path.GetFullPath(path);
        CheckInsideDataFolder(full);
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                // A hard link is made only where no name is: looking for the name and taking it are one step.
                if (link(copy, full) == 0)
                {
                    TryDelete(copy);
                    return true;
                }

                if (Marshal.GetLastPInvokeError() == EEXIST)
                {
                    return false;
                }

                // A file system without hard links, say: the move below looks for the name first, and fails
                // with the reason when the link could not be made for another.
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // Moved below without the C library.
            }
        }

        try
        {
            File.Move(copy, full, false);
            return true;
        }
        catch (IOException) when (KindOf(full) != FileKind.Missing)
        {
            return false;
        }
    }

    /// <summary>
    /// Opens a file to add to its end, making it when missing. A link of that name is removed and a new file
    /// made in its place, so nothing is written through it.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        var full = PrepareFolder(path);
        switch (KindOf(full))
        {
            case FileKind.Regular:
                return new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
            case FileKind.Link:
                File.Delete(full);
                break;
            case FileKind.Missing:
                break;
            default:
                throw new IOException(full + " is not a regular file; nothing is written to it");
        }

        return new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
    }

    /// <summary>
    /// Renames a damaged file, folder or link out of the way of the next save, to its name followed by
    /// <see cref="SET_ASIDE_SUFFIX"/>; an older file set aside there gives way, an older folder does not (the next
    /// free numbered name is taken). Gives the name it now has.
    /// </summary>
    public static string SetAside(string path)
    {
        var full = Path.GetFullPath(path);
        CheckInsideDataFolder(full);
        var aside = full + SET_ASIDE_SUFFIX;
        for (var i = 1; KindOf(aside) == FileKind.Directory; i++)
        {
            aside = full + SET_ASIDE_SUFFIX + "." + i;
        }

        if (KindOf(full) == FileKind.Directory)
        {
            if (KindOf(aside) != FileKind.Missing)
            {
                File.Delete(aside);
            }

            Directory.Move(full, aside);
        }
        else
        {
            File.Move(full, aside, true);
        }

        return aside;
    }

    /// <summary>Deletes a file or link when there is one; failures are left for the next save to meet.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            if (KindOf(path) is not (FileKind.Missing or FileKind.Directory))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale copy is removed again before the next write.
        }
    }

    /// <summary>
    /// Refuses a path under the data folder whose folder lies outside it once links are followed; paths outside
    /// the data folder (a tool's output) are the caller's own.
    /// </summary>
    public static void CheckInsideDataFolder(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.persistentDataPath));
        if (!IsUnder(full, root))
        {
            return;
        }

        var folder = Path.GetDirectoryName(full) ?? root;
        var realRoot = RealPath(root) ?? root;
        var realFolder = RealPath(folder)
            ?? throw new DirectoryNotFoundException("The folder " + folder + " does not exist");
        if (realFolder != realRoot && !IsUnder(realFolder, realRoot))
        {
            throw new UnauthorizedAccessException(full + " leads out of the data folder " + root + " (to " + realFolder + "); nothing is written there");
        }
    }

    /// <summary>Whether the path lies inside the folder once every link on the way is followed.</summary>
    public static bool IsInside(string path, string folder)
    {
        var realFolder = RealPath(folder);
        var realPath = RealPath(path);
        return realFolder != null && realPath != null && (realPath == realFolder || IsUnder(realPath, realFolder));
    }

    /// <summary>The path with every link followed and no "." or ".."; null when it does not exist.</summary>
    public static string? RealPath(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                var resolved = realpath(path, IntPtr.Zero);
                if (resolved == IntPtr.Zero)
                {
                    return null;
                }

                try
                {
                    return Marshal.PtrToStringUTF8(resolved);
                }
                finally
                {
                    free(resolved);
                }
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // Resolved below without the C library.
            }
        }

        var full = Path.GetFullPath(path);
        return Path.Exists(full) ? Path.TrimEndingDirectorySeparator(full) : null;
    }

    private static bool IsUnder(string path, string folder) =>
        path.Length > folder.Length
        && path.StartsWith(folder, StringComparison.Ordinal)
        && (path[folder.Length] == Path.DirectorySeparatorChar || folder.EndsWith(Path.DirectorySeparatorChar));

    private static string PrepareFolder(string path)
    {
        var full = Path.GetFullPath(path);
        CreateFolder(Path.GetDirectoryName(full)!);
        CheckInsideDataFolder(full);
        return full;
    }

    private static StoredFileRead TooLarge(string path, long length, long maxBytes) =>
        StoredFileRead.Damaged(path + " holds " + length + " bytes, more than the " + maxBytes + " it may hold");

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", SetLastError = true)]
    private static extern IntPtr realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc")]
    private static extern void free(IntPtr pointer);
}
