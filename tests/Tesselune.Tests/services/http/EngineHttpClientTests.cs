using System;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Http;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.Http;

public sealed class EngineHttpClientTests : EngineTestBase
{
    private readonly LoopbackServer _server = new LoopbackServer();
    private readonly EngineHttpClient _client;

    public EngineHttpClientTests()
    {
        _client = new EngineHttpClient(_server.BaseUrl + "/base/");
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("http://host/base/", "/user", "http://host/base/user")]
    [InlineData("http://host/base//", "/user", "http://host/base/user")]
    [InlineData("http://host/base", "https://other.org/x", "https://other.org/x")]
    public void RelativeUrlsJoinTheEndpointWithOneSlash(string endpoint, string url, string expected)
    {
        var client = new EngineHttpClient(endpoint);

        Assert.Equal(expected, client.Get(url).Url);
        Assert.Throws<ArgumentException>(() => client.Get(string.Empty));
    }

    [Theory]
    [InlineData("/q", "countryCode=US|width=1080", "/base/q?countryCode=US&width=1080")]
    [InlineData("/q", "text=a b&c=d#e|x y=1", "/base/q?text=a%20b%26c%3Dd%23e&x%20y=1")]
    [InlineData("/q?fixed=1", "next=2", "/base/q?fixed=1&next=2")]
    [InlineData("/q", "", "/base/q")]
    public async Task ParametersAreEscapedInTheOrderSet(string url, string parameters, string expected)
    {
        var request = _client.Get(url);
        foreach (var pair in parameters.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = pair.IndexOf('=');
            var value = pair.Substring(cut + 1);
            if (int.TryParse(value, out var number))
            {
                request.SetParameter(pair.Substring(0, cut), number);
            }
            else
            {
                request.SetParameter(pair.Substring(0, cut), value);
            }
        }

        request.SetParameter("ignored", (string?)null);
        var response = await request.SendAsync();

        Assert.Equal(200, response.ResponseCode);
        Assert.Equal(expected, _server.History.Single().PathAndQuery);
    }

    [Theory]
    [InlineData(200, "\"abc\"", "abc")]
    [InlineData(404, "abc", "abc")]
    [InlineData(500, null, null)]
    public async Task AGetAnswersStatusBodyAndTheBareTag(int status, string? sentTag, string? tag)
    {
        _server.Script.Enqueue(new LoopbackServer.Reply(status, "{\"a\":1}", sentTag));

        var response = await _client.Get("/doc").SendAsync();

        Assert.Equal(status, response.ResponseCode);
        Assert.Equal("{\"a\":1}", response.Body);
        Assert.Equal(tag, response.ETag);
        Assert.Equal("GET", _server.History.Single().Method);
    }

    [Theory]
    [InlineData(null, "application/json")]
    [InlineData("text/plain", "text/plain")]
    public async Task APostSendsItsRawBodyWithItsContentType(string? contentType, string expected)
    {
        var request = _client.Post("/upload", "a=1&b={\"x\":2}");
        request.SetHeader("Content-Type", contentType);

        var response = await request.SendAsync();

        var received = _server.History.Single();
        Assert.Equal(200, response.ResponseCode);
        Assert.Equal("POST", received.Method);
        Assert.Equal("a=1&b={\"x\":2}", received.Body);
        Assert.StartsWith(expected, received.Headers["Content-Type"], StringComparison.Ordinal);
    }

    [Fact]
    public async Task HeadersSetOnOneRequestGoWithTheClientsNextRequests()
    {
        _client.SetBasicAuthorizationToken("dG9rZW4=");
        await _client.Get("/first").IfNonMatch("abc").UseAuthorizationHeader().SendAsync();
        await _client.Get("/second").SendAsync();
        await _client.DownloadFile("/third", Path.Combine(TempFolder, "third")).IfNonMatch("abc").SendAsync();

        var received = _server.History;
        Assert.Equal(new[] { "\"abc\"", "\"abc\"", "abc" }, received.Select(r => r.Headers["If-None-Match"]));
        Assert.All(received, r => Assert.Equal("Basic dG9rZW4=", r.Headers["Authorization"]));
        Assert.Equal("\"\"", _client.Get("/x").IfNonMatch(null).GetHeader("If-None-Match"));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(400, true)]
    [InlineData(304, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public async Task ADownloadKeepsItsFileOnlyFor200And400(int status, bool kept)
    {
        var path = Path.Combine(TempFolder, "file.bin");
        _server.Script.Enqueue(new LoopbackServer.Reply(status, "payload", "\"t1\""));

        var response = await _client.DownloadFile("/file", path).SendAsync();

        Assert.Equal(status, response.ResponseCode);
        Assert.Equal(path, response.OutputPath);
        Assert.Equal("t1", response.ETag);
        Assert.Equal(kept, File.Exists(path));
        if (kept)
        {
            Assert.Equal("payload", File.ReadAllText(path));
        }
    }

    [Fact]
    public async Task NoAnswerGivesANegativeCodeAndLeavesNoFile()
    {
        var client = new EngineHttpClient(ClosedPortUrl());
        var path = Path.Combine(TempFolder, "never.bin");

        var get = await client.Get("/x").SendAsync();
        var download = await client.DownloadFile("/x", path).SendAsync();

        Assert.True(get.ResponseCode < 0);
        Assert.True(download.ResponseCode < 0);
        Assert.False(File.Exists(path));
        Assert.Contains(LogLines, line => line.Contains("Network exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task CancellingAbortsAtOnceAndLeavesNoPartialFile(bool midBody)
    {
        var gate = new TaskCompletionSource();
        var path = Path.Combine(TempFolder, "partial.bin");
        var body = new string('x', 64 * 1024);
        _server.Script.Enqueue(midBody ? new LoopbackServer.Reply(200, body, HoldMidBody: gate.Task) : new LoopbackServer.Reply(200, body, Hold: gate.Task));
        using var cancellation = new CancellationTokenSource();

        var download = _client.DownloadFile("/slow", path).SendAsync(cancellation.Token);
        Assert.True(SpinWait.SpinUntil(() => _server.History.Count == 1 && (!midBody || File.Exists(path)), TimeSpan.FromSeconds(5)));
        cancellation.Cancel();

        var ended = await Task.WhenAny(download, Task.Delay(TimeSpan.FromSeconds(2))) == download;
        gate.SetResult();
        Assert.True(ended);
        Assert.True(download.IsCanceled);
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("http://example.org/x")]
    [InlineData("http://10.0.0.1/x")]
    public async Task PlainHttpIsRefusedForAnyButLoopbackAddresses(string url)
    {
        var path = Path.Combine(TempFolder, "refused.bin");
        var client = new EngineHttpClient(string.Empty);

        await Assert.ThrowsAsync<InvalidOperationException>(() => client.Get(url).SendAsync());
        await Assert.ThrowsAsync<InvalidOperationException>(() => client.DownloadFile(url, path).SendAsync());
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void ExtensionsRefuseANullKey()
    {
        var request = _client.Get("/x");
        var calls = new Action[]
        {
            () => request.GetHeader(null!),
            () => request.SetHeader(null!, "v"),
            () => request.GetParameter(null!),
            () => request.SetParameter(null!, "v"),
            () => request.SetParameter(null!, 1),
        };

        Assert.All(calls, call => Assert.Equal("key", Assert.Throws<ArgumentNullException>(call).ParamName));
    }

    /// <summary>An address on this machine where nothing listens.</summary>
    public static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port;
    }
}
