/*
 * Runs LocalConnect.TryConnect against Unix sockets bound at a temporary path and tells its three
 * answers apart: true when connected, false when not, null when the path cannot be tried. The
 * servers never accept, so a connection that gets through stays in the listen queue.
 */
using System;
using System.IO;
using System.Net.Sockets;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>The display check's own connect: a listening server is reached, a dead one's socket file and a full queue are not.</summary>
public sealed class LocalConnectTests : IDisposable
{
    /// <summary>
    /// Linux allows a Unix socket path about 108 bytes, so the unique part is cut to 12 characters.
    /// </summary>
    private readonly string _path = Path.Combine(Path.GetTempPath(), "tesselune-connect-" + Guid.NewGuid().ToString("N")[..12]);

    [Theory]
    [InlineData(true, 8, true)]
    [InlineData(false, 0, false)]
    public void AServerIsReachedOnlyWhileItListens(bool listening, int backlog, bool reached)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding alone creates the socket file; until Listen is called, a connect to it is
        // refused.
        server.Bind(new UnixDomainSocketEndPoint(_path));
        if (listening)
        {
            server.Listen(backlog);
        }

        Assert.Equal(reached, LocalConnect.TryConnect(_path));
    }

    [Fact]
    public void AServerWhoseQueueStaysFullIsGivenUpAfterTheTimeOut()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(_path));
        // Linux still queues a connection with a backlog of zero, so several clients are needed to
        // fill it.
        server.Listen(0);
        var held = new Socket[4];
        for (var i = 0; i < held.Length; i++)
        {
            // A blocking connect would hang here once the queue is full.
            held[i] = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { Blocking = false };
            try
            {
                held[i].Connect(new UnixDomainSocketEndPoint(_path));
            }
            catch (SocketException)
            {
                // The queue is full: that is the state wanted.
            }
        }

        try
        {
            Assert.False(LocalConnect.TryConnect(_path));
        }
        finally
        {
            foreach (var socket in held)
            {
                socket.Dispose();
            }
        }
    }

    [Fact]
    public void APathTooLongForTheAddressIsLeftToTheSocketsLibrary()
    {
        // The path has 5 + 120 = 125 characters. Null keeps this case apart from false, a server
        // that was tried and not reached.
        Assert.Null(LocalConnect.TryConnect("/tmp/" + new string('x', 120)));
    }

    public void Dispose() => File.Delete(_path);
}
