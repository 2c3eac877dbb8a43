using System.ComponentModel;
using System.IO;
using System.Runtime.InteropServices;

namespace Tesselune.Testing;

/// <summary>
/// What a hostile user or a failing machine puts where a stored file should be: a FIFO, a huge file, a file another
/// process holds locked. Tests run as root, so file modes cannot make a read fail; the lock is the one every open
/// of the runtime honours (an exclusive lock held here makes the game's shared one fail at once).
/// </summary>
internal static class SpecialFiles
{
    public static void MakeFifo(string path)
    {
        if (mkfifo(path, 0x1B6) != 0)
        {
            throw new Win32Exception(Marshal.GetLastPInvokeError(), "mkfifo " + path);
        }
    }

    /// <summary>A file of the given length that takes no room on the disk.</summary>
    public static void MakeSparse(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.SetLength(length);
    }

    /// <summary>Holds the file as another running program would, until disposed.</summary>
    public static FileStream Lock(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
