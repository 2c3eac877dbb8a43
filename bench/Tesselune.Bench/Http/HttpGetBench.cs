/*
 * Times the same loopback GET through two clients against one in-process server. Setup picks a
 * port, starts the listener and leaves ServeAsync running in the background; both benchmarks then
 * fetch the same path and return the body as a string. The server answers one request at a time,
 * and closing the listener in Cleanup ends its loop.
 */
using System;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using BenchmarkDotNet.Attributes;
using Http;

namespace Tesselune.Bench.Http;

/// <summary>One GET of a 1 KB body from a loopback server: through our client, and through HttpClient alone.</summary>
[MemoryDiagnoser]
public class HttpGetBench
{
    private static readonly byte[] s_body = new byte[1024];

    private HttpListener _listener = null!;
    private HttpClient _reference = null!;
    private EngineHttpClient _ours = null!;
    private string _url = null!;

    [GlobalSetup]
    public void Setup()
    {
        Array.Fill(s_body, (byte)'x');
        // Binding to port 0 lets the system pick a free port. The probe must stop before the
        // listener starts, so that the port can be bound again.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var baseUrl = "http://127.0.0.1:" + port;
        _listener = new HttpListener();
        _listener.Prefixes.Add(baseUrl + "/");
        _listener.Start();
        // Started after the listener, since the loop exits at once if IsListening is false.
        _ = Task.Run(ServeAsync);
        _url = baseUrl + "/doc";
        _ours = new EngineHttpClient(baseUrl);
        _reference = new HttpClient(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _reference.Dispose();
        _listener.Close();
    }

    [Benchmark(Baseline = true)]
    public async Task<string> HttpClientAlone()
    {
        // GetAsync completes only once the whole body is buffered, so the read below just decodes
        // it.
        using var response = await _reference.GetAsync(_url);
        return await response.Content.ReadAsStringAsync();
    }

    [Benchmark]
    public async Task<string?> OurClient()
    {
        var response = await _ours.Get("/doc").SendAsync();
        return response.Body;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            context.Response.StatusCode = 200;
            context.Response.Headers["ETag"] = "\"v1\"";
            // Has to be set before the body is written, because the headers go out ahead of it.
            context.Response.ContentLength64 = s_body.Length;
            await context.Response.OutputStream.WriteAsync(s_body);
            context.Response.Close();
        }
    }
}
