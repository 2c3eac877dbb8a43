using System;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Whether a local stream socket on Linux takes a connection, asked of the system directly: the sockets library's
/// first use costs the start a few hundredths of a second before the window can begin to open. A server too busy to
/// accept holds the connect in the kernel until it accepts or the socket's send time-out has passed.
/// </summary>
internal static class LocalConnect
{
    private const int AF_UNIX = 1;
    private const int SOCK_STREAM = 1;
    private const int SOCK_CLOEXEC = 0x80000;
    private const int SOL_SOCKET = 1;
    private const int SO_SNDTIMEO = 21;
    private const int EINTR = 4;
    private const int EISCONN = 106;
    private const int PATH_ROOM = 108;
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
        var fd = socket(AF_UNIX, SOCK_STREAM | SOCK_CLOEXEC, 0);
        if (fd < 0)
        {
            return null;
        }

        try
        {
            var clock = Stopwatch.StartNew();
            while (true)
            {
                var left = s_timeout - clock.Elapsed;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                if (!LimitWait(fd, left))
                {
                    return null;
                }

                if (connect(fd, address, 2 + name.Length + 1) == 0)
                {
                    return true;
                }

                var error = Marshal.GetLastPInvokeError();
                if (error == EISCONN)
                {
                    return true;
                }

                // A signal cut the wait short: the rest of the time is waited again. A time-out leaves EAGAIN.
                if (error != EINTR)
                {
                    return false;
                }
            }
        }
        finally
        {
            _ = close(fd);
        }
    }

    // The send time-out, which bounds a connect's wait, as the kernel takes it: whole seconds and microseconds.
    private static bool LimitWait(int fd, TimeSpan limit)
    {
        var microseconds = Math.Max(1L, (long)limit.TotalMicroseconds);
        var time = new long[] { microseconds / 1_000_000, microseconds % 1_000_000 };
        return setsockopt(fd, SOL_SOCKET, SO_SNDTIMEO, time, 2 * sizeof(long)) == 0;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setsockopt(int fd, int level, int name, long[] value, int length);

    [DllImport("libc", SetLastError = true)]
    private static extern int socket(int domain, int type, int protocol);

    [DllImport("libc", SetLastError = true)]
    private static extern int connect(int fd, byte[] address, int length);

    [DllImport("libc")]
    private static extern int close(int fd);
}
