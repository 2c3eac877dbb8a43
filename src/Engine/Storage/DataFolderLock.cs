using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Tesselune.Engine;

/// <summary>
/// Keeps a data folder to one running game: two games on one folder undo each other's saves. The lock is the
/// system's lock on an open file, so it ends with the process however the process ends, and a killed game never
/// keeps the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file in the data folder whose lock marks the folder as in use; it holds nothing.</summary>
    public const string FILE_NAME = ".lock";

    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private const int EWOULDBLOCK = 11;

    private readonly FileStream _file;

    private DataFolderLock(FileStream file, string path)
    {
        _file = file;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Takes the folder for this process. Null when another process holds it (inUse true) or the lock file cannot
    /// be made (inUse false); problem says which in words.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool inUse, out string? problem)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        inUse = false;
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(folder), FILE_NAME);
        FileStream? file = null;
        try
        {
            Directory.CreateDirectory(folder);

            // Opening creates the file, and a link would have it made wherever it points.
            switch (StoredFile.KindOf(path))
            {
                case FileKind.Link:
                    File.Delete(path);
                    break;
                case FileKind.Directory:
                    // The system would only say that access is denied.
                    problem = "the lock file " + path + " is not a file but a folder; remove that folder";
                    return null;
            }

            // The runtime takes an exclusive lock for an unshared file and fails at once when another process holds it.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!LockExclusively(file, out var error))
            {
                inUse = error == EWOULDBLOCK;
                problem = inUse ? null : "the lock file " + path + " cannot be locked (error " + error + ")";
                file.Dispose();
                return null;
            }

            problem = null;
            return new DataFolderLock(file, path);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            file?.Dispose();
            inUse = true;
            problem = null;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            problem = "the lock file " + path + " cannot be made: " + e.Message;
            return null;
        }
    }

    public void Dispose() => _file.Dispose();

    // The runtime's own lock can be switched off by its settings; this one cannot.
    private static bool LockExclusively(FileStream file, out int error)
    {
        error = 0;
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        try
        {
            if (flock((int)file.SafeFileHandle.DangerousGetHandle(), LOCK_EX | LOCK_NB) == 0)
            {
                return true;
            }

            error = Marshal.GetLastPInvokeError();
            return false;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return true;
        }
    }

    // How the runtime reports a file that another process holds locked: the system's "would block" on Unix,
    // ERROR_SHARING_VIOLATION on Windows.
    private static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == 32 : e.HResult == EWOULDBLOCK;

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
}
