using System;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;

namespace Tesselune.Engine.Tests.Networking;

/// <summary>A real HTTP listener on 127.0.0.1 that answers every request through the given handler.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new HttpListener();
    private readonly Func<HttpListenerContext, CancellationToken, Task> _handler;
    private readonly CancellationTokenSource _stopping = new CancellationTokenSource();

    /// <param name="handler">Answers one request; its token is cancelled when the server stops, so a handler that never answers can wait on it.</param>
    public LocalHttpServer(Func<HttpListenerContext, CancellationToken, Task> handler)
    {
        _handler = handler;
        int port = FreePort();
        BaseUrl = "http://127.0.0.1:" + port + "/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = AcceptLoopAsync();
    }

    public string BaseUrl { get; }

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Close();
    }

    private async Task AcceptLoopAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is HttpListenerException || exception is ObjectDisposedException || exception is InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                try
                {
                    await _handler(context, _stopping.Token);
                    context.Response.Close();
                }
                catch (Exception)
                {
                    // The request was aborted or the server is stopping; the client side is what the tests check.
                }
            });
        }
    }
}
