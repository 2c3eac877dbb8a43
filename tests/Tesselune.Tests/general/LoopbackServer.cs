using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Tesselune.Tests.General;

/// <summary>
/// A real HTTP server on 127.0.0.1. It answers with the scripted replies in turn and, once they are used up,
/// with the status and body the test sets; every request is recorded.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new HttpListener();
    private readonly CancellationTokenSource _closing = new CancellationTokenSource();
    private readonly List<Received> _received = new List<Received>();
    private long _bodyBytesSent;

    /// <param name="hostName">The name the server answers to; "localhost" makes it another host than 127.0.0.1 for address checks.</param>
    public LoopbackServer(string hostName = "127.0.0.1")
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = "http://" + hostName + ":" + port;
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = ServeAsync();
    }

    public string BaseUrl { get; }

    public int Status { get; set; } = 200;

    public string Body { get; set; } = string.Empty;

    public string? LastPathAndQuery { get; private set; }

    public int Requests { get; private set; }

    /// <summary>Body bytes written to clients so far, endless bodies included.</summary>
    public long BodyBytesSent => Interlocked.Read(ref _bodyBytesSent);

    /// <summary>Answers used one per request, before <see cref="Status"/> and <see cref="Body"/>.</summary>
    public ConcurrentQueue<Reply> Script { get; } = new ConcurrentQueue<Reply>();

    /// <summary>Answers by path (without query) before the script; null passes the request on.</summary>
    public Func<string, Reply?>? Route { get; set; }

    /// <summary>Stamps the recorded requests; a test's manual clock shows the pauses between sends.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public IReadOnlyList<Received> History
    {
        get
        {
            lock (_received)
            {
                return _received.ToArray();
            }
        }
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Close();
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = AnswerAsync(context);
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var request = context.Request;
        string body;
        using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
        {
            body = await reader.ReadToEndAsync().ConfigureAwait(false);
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var name in request.Headers.AllKeys)
        {
            if (name != null)
            {
                headers[name] = request.Headers[name] ?? string.Empty;
            }
        }

        lock (_received)
        {
            _received.Add(new Received(request.HttpMethod, request.RawUrl ?? string.Empty, headers, body, Clock.GetUtcNow()));
            LastPathAndQuery = request.Url?.PathAndQuery;
            Requests++;
        }

        var reply = Route?.Invoke(request.Url?.AbsolutePath ?? string.Empty)
            ?? (Script.TryDequeue(out var scripted) ? scripted : new Reply(Status, Body));
        try
        {
            if (reply.Hold != null)
            {
                await reply.Hold.WaitAsync(_closing.Token).ConfigureAwait(false);
            }

            var bytes = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            if (reply.ETag != null)
            {
                context.Response.Headers["ETag"] = reply.ETag;
            }

            if (reply.Location != null)
            {
                context.Response.RedirectLocation = reply.Location;
            }

            if (reply.Endless)
            {
                await SendEndlessAsync(context.Response.OutputStream).ConfigureAwait(false);
                return;
            }

            context.Response.ContentLength64 = reply.DeclaredLength ?? bytes.Length;
            Interlocked.Add(ref _bodyBytesSent, bytes.Length);
            var split = reply.HoldMidBody == null ? bytes.Length : bytes.Length / 2;
            await context.Response.OutputStream.WriteAsync(bytes.AsMemory(0, split)).ConfigureAwait(false);
            if (reply.HoldMidBody != null)
            {
                await context.Response.OutputStream.FlushAsync().ConfigureAwait(false);
                await reply.HoldMidBody.WaitAsync(_closing.Token).ConfigureAwait(false);
                await context.Response.OutputStream.WriteAsync(bytes.AsMemory(split)).ConfigureAwait(false);
            }

            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            // The client went away or the server is closing.
        }
    }

    // Chunks without end, until the client goes away (or, as a backstop, a gigabyte has gone out).
    private async Task SendEndlessAsync(Stream output)
    {
        var chunk = new byte[16 * 1024];
        Array.Fill(chunk, (byte)'x');
        for (var sent = 0L; sent < 1L << 30; sent += chunk.Length)
        {
            await output.WriteAsync(chunk, _closing.Token).ConfigureAwait(false);
            Interlocked.Add(ref _bodyBytesSent, chunk.Length);
        }
    }

    /// <summary>
    /// One scripted answer; a hold keeps the whole answer, or the second half of its body, back until the task ends.
    /// A location makes it a redirect; an endless answer sends its status and then a body that never ends.
    /// A declared length other than the body's own is what the header claims.
    /// </summary>
    public sealed record Reply(int Status, string Body = "", string? ETag = null, Task? Hold = null, Task? HoldMidBody = null, byte[]? Bytes = null, string? Location = null, bool Endless = false, long? DeclaredLength = null)
    {
        /// <summary>A task that never ends: the answer waits until the server closes.</summary>
        public static Task Never => new TaskCompletionSource().Task;

        public static Reply Redirect(string location, int status = 302) => new Reply(status, Location: location);

        public static Reply EndlessBody(int status = 200) => new Reply(status, Endless: true);

        public static Reply Hang() => new Reply(200, Hold: Never);
    }

    /// <summary>One request as it arrived, with its address as sent (escapes kept).</summary>
    public sealed record Received(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, string Body, DateTimeOffset At);
}
