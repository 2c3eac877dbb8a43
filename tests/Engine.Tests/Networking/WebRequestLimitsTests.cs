using System;
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Tesselune.Engine.Tests.Networking;

/// <summary>Redirects counted and checked hop by hop, and answer bodies held to their limit while they arrive.</summary>
public sealed class WebRequestLimitsTests
{
    private static readonly TimeSpan s_deadline = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(3, 2, null, WebRequestResult.Success, 3, null)]
    [InlineData(1, 2, null, WebRequestResult.ConnectionError, 2, WebRequest.ERROR_REDIRECT_LIMIT)]
    [InlineData(0, 1, null, WebRequestResult.ConnectionError, 1, WebRequest.ERROR_REDIRECT_LIMIT)]
    [InlineData(5, 1000, null, WebRequestResult.ConnectionError, 6, WebRequest.ERROR_REDIRECT_LIMIT)]
    [InlineData(5, 2, "not this one", WebRequestResult.ConnectionError, 1, "refused: not this one")]
    public async Task RedirectsGoOnlyAsFarAsTheLimitAndTheCheckAllow(int limit, int hops, string? refusal, WebRequestResult result, int requests, string? error)
    {
        var seen = new ConcurrentQueue<string>();
        using var server = new LocalHttpServer((context, _) =>
        {
            var path = context.Request.Url!.AbsolutePath;
            seen.Enqueue(path);
            var step = int.Parse(path.Trim('/'));
            if (step < hops)
            {
                context.Response.StatusCode = 302;
                context.Response.RedirectLocation = "/" + (step + 1);
                return Task.CompletedTask;
            }

            return Answer(context, 200, "arrived at " + step);
        });
        var asked = new ConcurrentQueue<(string From, string To)>();
        using WebRequest request = WebRequest.Get(server.BaseUrl + "0");
        request.redirectLimit = limit;
        request.redirectCheck = (from, to) =>
        {
            asked.Enqueue((from.AbsolutePath, to.AbsolutePath));
            return refusal;
        };

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.Equal(result, request.result);
        Assert.Equal(requests, seen.Count);
        if (error == null)
        {
            Assert.Equal(("arrived at " + hops, 200), (request.downloadedText, request.responseCode));
            Assert.Equal(("/0", "/1"), asked.ToArray()[0]);
        }
        else
        {
            Assert.Equal(0, request.responseCode);
            Assert.Contains(error, request.error);
            Assert.DoesNotMatch(@"[0-9]/[0-9]", request.error);
            Assert.Null(request.downloadedBytes);
        }
    }

    [Fact]
    public async Task APostRedirectedElsewhereArrivesAsAGetWithoutItsCredentials()
    {
        var seen = new ConcurrentQueue<(string Server, string Method, string? Authorization)>();
        using var other = new LocalHttpServer((context, _) =>
        {
            seen.Enqueue(("other", context.Request.HttpMethod, context.Request.Headers["Authorization"]));
            return Answer(context, 200, "elsewhere");
        });
        using var first = new LocalHttpServer((context, _) =>
        {
            seen.Enqueue(("first", context.Request.HttpMethod, context.Request.Headers["Authorization"]));
            context.Response.StatusCode = context.Request.Url!.AbsolutePath == "/post" ? 302 : 307;
            context.Response.RedirectLocation = context.Request.Url!.AbsolutePath == "/post" ? "/same" : other.BaseUrl + "moved";
            return Task.CompletedTask;
        });
        using WebRequest request = WebRequest.Post(first.BaseUrl + "post", "{}", "application/json");
        request.SetRequestHeader("Authorization", "Basic secret");

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.Equal("elsewhere", request.downloadedText);
        Assert.Equal(new[] { ("first", "POST", (string?)"Basic secret"), ("first", "GET", "Basic secret"), ("other", "GET", null) }, seen.ToArray());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public async Task ABodyOverTheLimitIsRefusedWithoutReadingOnPastIt(bool declared, bool toFile)
    {
        const int limit = 256 * 1024;
        long sent = 0;
        using var server = new LocalHttpServer(async (context, stopping) =>
        {
            // Declared: a length far over the limit. Otherwise an endless body, sent until the client lets go.
            if (declared)
            {
                context.Response.ContentLength64 = 1L << 40;
            }
            else
            {
                context.Response.SendChunked = true;
            }

            var chunk = new byte[16 * 1024];
            while (!stopping.IsCancellationRequested && Interlocked.Read(ref sent) < 1L << 30)
            {
                await context.Response.OutputStream.WriteAsync(chunk, stopping);
                Interlocked.Add(ref sent, chunk.Length);
            }
        });
        var path = Path.Combine(Path.GetTempPath(), "tesselune-capped-" + Guid.NewGuid().ToString("N"));
        using WebRequest request = WebRequest.Get(server.BaseUrl);
        request.maxBodyBytes = limit;
        if (toFile)
        {
            request.downloadPath = path;
        }

        try
        {
            await request.SendAsync().WaitAsync(s_deadline);

            Assert.Equal(WebRequestResult.DataProcessingError, request.result);
            Assert.Equal((0, "Body larger than " + limit + " bytes"), (request.responseCode, request.error));
            Assert.Null(request.downloadedBytes);
            Assert.True(request.receivedBytes <= limit, "kept " + request.receivedBytes);
            Assert.True(!File.Exists(path) || new FileInfo(path).Length <= limit);

            // What the server got out is bounded by the limit and what the sockets buffer, far below its gigabyte.
            Assert.True(Interlocked.Read(ref sent) < limit + (32L << 20), "sent " + Interlocked.Read(ref sent));
            if (declared)
            {
                Assert.Equal(0, request.receivedBytes);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public async Task ABodyWithinTheLimitArrivesWholeAndIsCounted()
    {
        var body = new string('x', 100_000);
        using var server = new LocalHttpServer((context, _) => Answer(context, 200, body));
        using WebRequest request = WebRequest.Get(server.BaseUrl);
        request.maxBodyBytes = body.Length;

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(body, request.downloadedText);
        Assert.True(request.headersReceived);
        Assert.Equal(body.Length, request.receivedBytes);
    }

    private static async Task Answer(HttpListenerContext context, int status, string body)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
    }
}
