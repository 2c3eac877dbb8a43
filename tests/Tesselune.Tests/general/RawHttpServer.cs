using System;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;

namespace Tesselune.Tests.General;

/// <summary>
/// A server on 127.0.0.1 that answers every connection with the raw bytes the test sets and then closes it: for
/// answers no HTTP server library would send (broken framing, repeated or garbled headers).
/// </summary>
public sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener _listener = new TcpListener(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new CancellationTokenSource();
    private int _requests;

    public RawHttpServer()
    {
        _listener.Start();
        BaseUrl = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = ServeAsync();
    }

    public string BaseUrl { get; }

    /// <summary>The whole answer as sent, status line, headers and body.</summary>
    public byte[] Answer { get; set; } = Compose(204, string.Empty);

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>The status line and headers of the last request, as sent.</summary>
    public string? LastHead { get; private set; }

    /// <summary>An answer with the given header lines (each without its line end) and the body after them.</summary>
    public static byte[] Compose(int status, string body, params string[] headers) => Compose(status, Encoding.UTF8.GetBytes(body), headers);

    public static byte[] Compose(int status, byte[] body, params string[] headers)
    {
        var head = "HTTP/1.1 " + status + " X\r\nConnection: close\r\n" + string.Concat(Array.ConvertAll(headers, line => line + "\r\n")) + "\r\n";
        return [.. Encoding.UTF8.GetBytes(head), .. body];
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Stop();
    }

    private async Task ServeAsync()
    {
        while (!_closing.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_closing.Token).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }

            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                LastHead = await ReadHeadAsync(stream).ConfigureAwait(false);
                Interlocked.Increment(ref _requests);
                await stream.WriteAsync(Answer, _closing.Token).ConfigureAwait(false);
                client.Client.Shutdown(SocketShutdown.Send);
            }
            catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
            {
                // The client went away or the server is closing.
            }
        }
    }

    // Reads the request's head and its body, if it declares one: closing on unread bytes would reset the connection.
    private async Task<string> ReadHeadAsync(Stream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[4096];
        int end;
        while ((end = seen.ToString().IndexOf("\r\n\r\n", StringComparison.Ordinal)) < 0)
        {
            var read = await stream.ReadAsync(buffer, _closing.Token).ConfigureAwait(false);
            if (read == 0)
            {
                return seen.ToString();
            }

            seen.Append(Encoding.Latin1.GetString(buffer, 0, read));
        }

        var head = seen.ToString(0, end);
        var declared = Regex.Match(head, @"(?im)^content-length:\s*(\d+)");
        var left = declared.Success ? long.Parse(declared.Groups[1].Value) - (seen.Length - end - 4) : 0;
        while (left > 0)
        {
            var read = await stream.ReadAsync(buffer, _closing.Token).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            left -= read;
        }

        return head;
    }
}
