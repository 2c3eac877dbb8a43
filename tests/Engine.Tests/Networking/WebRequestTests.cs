using System;
using System.Diagnostics;
using System.IO;
using System.Net;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Tesselune.Engine.Tests.Networking;

public sealed class WebRequestTests
{
    private static readonly TimeSpan s_deadline = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(200, "hello", WebRequestResult.Success, null)]
    [InlineData(404, "missing", WebRequestResult.ProtocolError, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "broken", WebRequestResult.ProtocolError, "HTTP/1.1 500 Internal Server Error")]
    public async Task StatusCodeIsAnAnswerWithItsBody(int status, string body, WebRequestResult expected, string? expectedError)
    {
        using var server = new LocalHttpServer((context, _) => Answer(context, status, body));
        using WebRequest request = WebRequest.Get(server.BaseUrl + "page");

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.True(request.isDone);
        Assert.Equal(expected, request.result);
        Assert.Equal(status, request.responseCode);
        Assert.Equal(expectedError, request.error);
        Assert.Equal(body, request.downloadedText);
        Assert.Equal(Encoding.UTF8.GetBytes(body), request.downloadedBytes);
    }

    [Fact]
    public void PollingFinishesWhileTheCallingThreadBlocksItsOwnContext()
    {
        // A main thread that polls isDone in a loop never pumps its context; the transfer must not need it.
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new NeverRunContext());
        try
        {
            using var server = new LocalHttpServer((context, _) => Answer(context, 200, "polled"));
            using WebRequest request = WebRequest.Get(server.BaseUrl);
            request.Send();
            var clock = Stopwatch.StartNew();
            while (!request.isDone && clock.Elapsed < s_deadline)
            {
                Thread.Sleep(5);
            }

            Assert.True(request.isDone);
            Assert.Equal(200, request.responseCode);
            Assert.Equal("polled", request.downloadedText);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public async Task HeadersAndPostBodyTravelBothWays()
    {
        string? seenMethod = null;
        string? seenHeader = null;
        string? seenType = null;
        string? seenBody = null;
        using var server = new LocalHttpServer(async (context, _) =>
        {
            seenMethod = context.Request.HttpMethod;
            seenHeader = context.Request.Headers["X-Token"];
            seenType = context.Request.ContentType;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
            {
                seenBody = await reader.ReadToEndAsync();
            }

            context.Response.Headers["ETag"] = "\"abc\"";
            await Answer(context, 201, "created");
        });
        using WebRequest request = WebRequest.Post(server.BaseUrl + "user", "{\"name\":\"Zoë\"}", "application/json");
        request.SetRequestHeader("X-Token", "t-1");

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.Equal("POST", seenMethod);
        Assert.Equal("t-1", seenHeader);
        Assert.Equal("application/json", seenType);
        Assert.Equal("{\"name\":\"Zoë\"}", seenBody);
        Assert.Equal(201, request.responseCode);
        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal("\"abc\"", request.GetResponseHeader("etag"));
        Assert.Equal("\"abc\"", request.GetResponseHeaders()["ETag"]);
    }

    [Fact]
    public async Task ContentTypeHeaderWinsOverTheBodyType()
    {
        string? seenType = null;
        using var server = new LocalHttpServer((context, _) =>
        {
            seenType = context.Request.ContentType;
            return Answer(context, 200, string.Empty);
        });
        using WebRequest request = WebRequest.Post(server.BaseUrl, "plain", "application/json");
        request.SetRequestHeader("Content-Type", "text/plain");

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.Equal("text/plain", seenType);
        Assert.Equal(string.Empty, request.downloadedText);
    }

    [Fact]
    public async Task TimeOutEndsWithCodeZero()
    {
        using var server = new LocalHttpServer((_, stopping) => Task.Delay(Timeout.Infinite, stopping));
        using WebRequest request = WebRequest.Get(server.BaseUrl);
        request.timeout = 1;
        var clock = Stopwatch.StartNew();

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(0.9), "ended after " + clock.Elapsed);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal(0, request.responseCode);
        Assert.Equal(WebRequest.ERROR_TIMEOUT, request.error);
        Assert.Null(request.downloadedText);
    }

    [Fact]
    public async Task AbortEndsARequestUnderWay()
    {
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new LocalHttpServer((_, stopping) =>
        {
            arrived.TrySetResult();
            return Task.Delay(Timeout.Infinite, stopping);
        });
        using WebRequest request = WebRequest.Get(server.BaseUrl);
        Task<WebRequest> sending = request.SendAsync();
        await arrived.Task.WaitAsync(s_deadline);

        request.Abort();
        await sending.WaitAsync(s_deadline);

        Assert.True(request.isDone);
        Assert.Equal(0, request.responseCode);
        Assert.Equal(WebRequest.ERROR_ABORTED, request.error);
        request.Abort();
        Assert.Equal(WebRequest.ERROR_ABORTED, request.error);
    }

    [Fact]
    public async Task AbortBeforeSendEndsAtOnce()
    {
        using WebRequest request = WebRequest.Get("http://127.0.0.1:9/");
        request.Abort();

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.Equal(WebRequest.ERROR_ABORTED, request.error);
    }

    [Theory]
    [InlineData("closed-port")]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    public async Task NoAnswerIsAnErrorWithCodeZero(string url)
    {
        if (url == "closed-port")
        {
            url = "http://127.0.0.1:" + LocalHttpServer.FreePort() + "/";
        }

        using WebRequest request = WebRequest.Get(url);

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal(0, request.responseCode);
        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Null(request.downloadedBytes);
    }

    [Theory]
    [InlineData("method")]
    [InlineData("content type")]
    [InlineData("download folder")]
    public async Task AMalformedRequestEndsWithAnErrorInsteadOfThrowing(string fault)
    {
        using var server = new LocalHttpServer((context, _) => Answer(context, 200, "unused"));
        using var request = new WebRequest(server.BaseUrl, fault == "method" ? "BAD METHOD" : WebRequest.METHOD_POST);
        request.SetBody("body", fault == "content type" ? "not a/valid/type" : "text/plain");
        if (fault == "download folder")
        {
            request.downloadPath = Path.Combine(Path.GetTempPath(), "tesselune-missing-" + Guid.NewGuid().ToString("N"), "file");
        }

        await request.SendAsync().WaitAsync(s_deadline);

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal(0, request.responseCode);
        Assert.False(string.IsNullOrEmpty(request.error));
    }

    [Fact]
    public async Task DownloadPathReceivesTheBody()
    {
        string path = Path.Combine(Path.GetTempPath(), "tesselune-download-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var server = new LocalHttpServer((context, _) => Answer(context, 200, "file body"));
            using WebRequest request = WebRequest.Get(server.BaseUrl);
            request.downloadPath = path;

            await request.SendAsync().WaitAsync(s_deadline);

            Assert.Equal(200, request.responseCode);
            Assert.Null(request.downloadedBytes);
            Assert.Equal("file body", File.ReadAllText(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public async Task ASentRequestCannotBeChangedOrSentTwice()
    {
        using var server = new LocalHttpServer((context, _) => Answer(context, 200, "once"));
        using WebRequest request = WebRequest.Get(server.BaseUrl);
        request.Send();

        Assert.Throws<InvalidOperationException>(() => request.Send());
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("X-Late", "1"));
        await request.SendAsync().WaitAsync(s_deadline);
        Assert.Equal("once", request.downloadedText);
    }

    private static async Task Answer(HttpListenerContext context, int status, string body)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
    }

    private sealed class NeverRunContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state)
        {
        }

        public override void Send(SendOrPostCallback d, object? state)
        {
        }
    }
}
