using System;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Threading;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Whether a local stream socket on Linux takes a connection, asked of the system directly: the sockets library's
/// first use costs the start a few hundredths of a second before the window can begin to open. Without blocking: a
/// server too busy to accept says so at once, and is asked again until it accepts or the time is up.
/// </summary>
internal static class LocalConnect
{
    private const int AF_UNIX = 1;
    private const int SOCK_STREAM = 1;
    private const int SOCK_NONBLOCK = 0x800;
    private const int SOCK_CLOEXEC = 0x80000;
    private const int EINTR = 4;
    private const int EAGAIN = 11;
    private const int EISCONN = 106;
    private const int PATH_ROOM = 108;
    private const int RETRY_MS = 10;
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(2);

    /// <summary>True or false once asked; null when the system could not be asked this way.</summary>
    public static bool? TryConnect(string path)
    {
        var name = Encoding.UTF8.GetBytes(path);
        if (name.Length >= PATH_ROOM)
        {
            return null;
        }

        // The address: the family in the machine's byte order, then the path ending in a zero.
        var address = new byte[2 + PATH_ROOM];
        BitConverter.TryWriteBytes(address.AsSpan(0, 2), (ushort)AF_UNIX);
        name.CopyTo(address, 2);
        var fd = socket(AF_UNIX, SOCK_STREAM | SOCK_NONBLOCK | SOCK_CLOEXEC, 0);
        if (fd < 0)
        {
            return null;
        }

        try
        {
            var clock = Stopwatch.StartNew();
            while (true)
            {
                if (connect(fd, address, 2 + name.Length + 1) == 0)
                {
                    return true;
                }

                var error = Marshal.GetLastPInvokeError();
                if (error == EISCONN)
                {
                    return true;
                }

                if ((error is EAGAIN or EINTR) && clock.Elapsed < s_timeout)
                {
                    Thread.Sleep(RETRY_MS);
                    continue;
                }

                return false;
            }
        }
        finally
        {
            _ = close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int socket(int domain, int type, int protocol);

    [DllImport("libc", SetLastError = true)]
    private static extern int connect(int fd, byte[] address, int length);

    [DllImport("libc")]
    private static extern int close(int fd);
}
