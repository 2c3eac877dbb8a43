/*
 * Finds a path's type and size through the Linux statx call and turns the answer into a FileKind.
 * On other systems, or once the C library proves to lack statx, ProbeManaged answers from .NET
 * file information instead. s_statxMissing remembers that lack for the rest of the process, so the
 * call is not tried again.
 */
using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Tesselune.Engine;

/// <summary>What lies at a path, found without opening it: opening a FIFO for reading blocks until a writer comes.</summary>
internal static class FileProbe
{
    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_SIZE = 0x200;
    private const int S_IFMT = 0xF000;
    private const int S_IFREG = 0x8000;
    private const int S_IFDIR = 0x4000;
    private const int S_IFLNK = 0xA000;
    private const int ENOENT = 2;
    private const int ENOTDIR = 20;
    private const int ELOOP = 40;

    // statx keeps one layout on every Linux architecture, unlike stat; elsewhere the managed answer serves.
    private static bool s_statxMissing;

    public static FileKind Probe(string path, bool followLinks, out long length)
    {
        length = 0;
        if (!s_statxMissing && OperatingSystem.IsLinux())
        {
            try
            {
                var buffer = new StatxBuffer();
                if (statx(AT_FDCWD, path, followLinks ? 0 : AT_SYMLINK_NOFOLLOW, STATX_TYPE | STATX_SIZE, ref buffer) == 0)
                {
                    // Set for whatever type was found, so it is a content length only when the
                    // result is Regular.
                    length = (long)buffer.Size;
                    // The mask drops the permission bits: a regular file with mode 0x81A4 gives
                    // 0x8000, which is S_IFREG.
                    return (buffer.Mode & S_IFMT) switch
                    {
                        S_IFREG => FileKind.Regular,
                        S_IFDIR => FileKind.Directory,
                        S_IFLNK => FileKind.Link,
                        _ => FileKind.Special,
                    };
                }

                // A missing name, a non-folder on the way or a loop of links counts as Missing;
                // another error, such as denied access, gives Unreadable.
                var error = Marshal.GetLastPInvokeError();
                return error is ENOENT or ENOTDIR or ELOOP ? FileKind.Missing : FileKind.Unreadable;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                s_statxMissing = true;
            }
        }

        return ProbeManaged(path, followLinks, out length);
    }

    private static FileKind ProbeManaged(string path, bool followLinks, out long length)
    {
        length = 0;
        try
        {
            var info = new FileInfo(path);
            // Must come before Directory.Exists, which follows links and would report a link to a
            // folder as Directory.
            if (!followLinks && info.LinkTarget != null)
            {
                return FileKind.Link;
            }

            // FileInfo.Exists is false for a folder, so without this test a folder would come out
            // as Missing.
            if (Directory.Exists(path))
            {
                return FileKind.Directory;
            }

            if (!info.Exists)
            {
                return FileKind.Missing;
            }

            length = info.Length;
            return FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileKind.Unreadable;
        }
    }

    /// <summary>
    /// The kernel fills the whole structure, so StatxBuffer must keep its 256 bytes although two
    /// fields are read; a smaller one would be written past its end.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string pathname, int flags, uint mask, ref StatxBuffer buffer);

    // struct statx: 256 bytes; the type and permission bits at 28, the size at 40.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }
}
