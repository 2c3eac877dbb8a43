using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Http;
using Microsoft.Extensions.Time.Testing;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.Http;

/// <summary>A bad network against the client: redirects elsewhere, answers without end, answers that never come.</summary>
public sealed class EngineHttpClientLimitsTests : EngineTestBase
{
    private readonly LoopbackServer _server = new LoopbackServer();
    private readonly LoopbackServer _elsewhere = new LoopbackServer("localhost");
    private readonly FakeTimeProvider _network = new FakeTimeProvider();
    private readonly EngineHttpClient _client;

    public EngineHttpClientLimitsTests()
    {
        HttpClock.Network = _network;
        _client = new EngineHttpClient(_server.BaseUrl);
    }

    public override void Dispose()
    {
        HttpClock.Network = TimeProvider.System;
        _server.Dispose();
        _elsewhere.Dispose();
        base.Dispose();
    }

    // The second server is the same machine under another name: another host as far as any address check goes.
    private string ElsewhereUrl => _elsewhere.BaseUrl;

    [Theory]
    [InlineData("same origin", 200, 2, 0)]
    [InlineData("other host", -1, 1, 0)]
    [InlineData("foreign plain http", -1, 1, 0)]
    [InlineData("loop", -1, 6, 0)]
    [InlineData("other host by rule", 200, 1, 1)]
    public async Task ARedirectIsFollowedOnlyToWhereTheFirstAddressCouldGo(string where, int code, int requestsHere, int requestsElsewhere)
    {
        var target = where switch
        {
            "same origin" => "/moved",
            "foreign plain http" => "http://foreign.example/x",
            "loop" => "/start",
            _ => ElsewhereUrl + "/x",
        };
        _server.Route = path => path == "/moved" ? new LoopbackServer.Reply(200, "here") : LoopbackServer.Reply.Redirect(target);
        _elsewhere.Body = "there";
        if (where == "other host by rule")
        {
            _client.RedirectRule = next => next.Host == "localhost" ? null : "not listed";
        }

        var path = Path.Combine(TempFolder, "redirected.bin");
        var get = await _client.Get("/start").SendAsync();
        var download = await _client.DownloadFile("/start", path).SendAsync();

        Assert.Equal((code, code), (get.ResponseCode, download.ResponseCode));
        Assert.Equal(2 * requestsHere, _server.Requests);
        Assert.Equal(2 * requestsElsewhere, _elsewhere.Requests);
        Assert.Equal(code == 200, File.Exists(path));
        var refusals = LogLines.Where(line => line.Contains("Network exception", StringComparison.Ordinal)).ToList();
        Assert.Equal(code == 200 ? 0 : 2, refusals.Count);
        Assert.All(refusals, line => Assert.Contains(where == "loop" ? "Redirect limit exceeded" : "refused", line));
        Assert.All(refusals, line => Assert.DoesNotContain("/x", line));
    }

    // "{0}" is the port the server listens on. Whatever the server puts in a refused address, the log line names
    // only its scheme, host and port.
    [Theory]
    [InlineData("http://127.0.0.1@127.0.0.2:{0}", "http://127.0.0.2:{0}")]
    [InlineData("http://user:secret@127.0.0.2:{0}/secret?secret=1#secret", "http://127.0.0.2:{0}")]
    [InlineData("https://user:secret@elsewhere.example/secret", "https://elsewhere.example")]
    [InlineData("ftp://user:secret@127.0.0.1/secret", "ftp:")]
    public async Task ARefusedRedirectIsLoggedByItsSchemeHostAndPortOnly(string location, string named)
    {
        var port = new Uri(_server.BaseUrl).Port;
        _server.Script.Enqueue(LoopbackServer.Reply.Redirect(string.Format(location, port)));

        Assert.Equal(EngineHttpClient.NoAnswerCode, (await _client.Get("/start").SendAsync()).ResponseCode);

        var line = Assert.Single(LogLines, line => line.Contains("Network exception", StringComparison.Ordinal));
        Assert.Contains("Redirect to " + string.Format(named, port) + " refused", line);
        Assert.DoesNotContain("secret", line);
        Assert.DoesNotContain("@", line);
    }

    [Theory]
    [InlineData("get", false)]
    [InlineData("post", false)]
    [InlineData("download", false)]
    [InlineData("get", true)]
    [InlineData("download", true)]
    public async Task AnAnswerOverTheCapIsRefusedWithoutReadingOn(string kind, bool declared)
    {
        _client.MaxBodyBytes = 64 * 1024;
        _server.Script.Enqueue(declared ? new LoopbackServer.Reply(200, "small", DeclaredLength: 1L << 40) : LoopbackServer.Reply.EndlessBody());
        var path = Path.Combine(TempFolder, "capped.bin");

        var code = kind switch
        {
            "get" => (await _client.Get("/big").SendAsync()).ResponseCode,
            "post" => (await _client.Post("/big", "{}").SendAsync()).ResponseCode,
            _ => (await _client.DownloadFile("/big", path).SendAsync()).ResponseCode,
        };

        Assert.Equal(EngineHttpClient.AnswerTooLargeCode, code);
        Assert.False(File.Exists(path));
        Assert.Contains(LogLines, line => line.Contains("Body larger than 65536 bytes", StringComparison.Ordinal));

        // The endless body stopped at the cap: what went out is the cap and what the sockets held, not a gigabyte.
        Assert.True(_server.BodyBytesSent < 16L << 20, "sent " + _server.BodyBytesSent);
    }

    [Theory]
    [InlineData("get")]
    [InlineData("post")]
    [InlineData("download")]
    public async Task AHungSendEndsAtItsTimeOutAsAFailureWithoutAnAnswer(string kind)
    {
        _client.Timeout = TimeSpan.FromSeconds(10);
        _server.Script.Enqueue(LoopbackServer.Reply.Hang());
        var path = Path.Combine(TempFolder, "hung.bin");
        Task<int> send = kind switch
        {
            "get" => _client.Get("/hang").SendAsync().ContinueWith(t => t.Result.ResponseCode),
            "post" => _client.Post("/hang", "{}").SendAsync().ContinueWith(t => t.Result.ResponseCode),
            _ => _client.DownloadFile("/hang", path).SendAsync().ContinueWith(t => t.Result.ResponseCode),
        };
        Assert.True(SpinWait.SpinUntil(() => _server.Requests == 1, TimeSpan.FromSeconds(10)));

        _network.Advance(TimeSpan.FromSeconds(9));
        Assert.False(await Ends(send, TimeSpan.FromMilliseconds(200)));
        _network.Advance(TimeSpan.FromSeconds(1.5));

        Assert.True(await Ends(send, TimeSpan.FromSeconds(10)));
        Assert.Equal(EngineHttpClient.NoAnswerCode, await send);
        Assert.False(File.Exists(path));
        Assert.Contains(LogLines, line => line.Contains("Network exception: no answer within 10 s", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ADownloadThatStallsMidwayEndsAtItsIdleTimeOutAndLeavesNoFile()
    {
        _client.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
        _client.IdleTimeout = TimeSpan.FromSeconds(20);
        var path = Path.Combine(TempFolder, "stalled.bin");
        _server.Script.Enqueue(new LoopbackServer.Reply(200, new string('v', 256 * 1024), HoldMidBody: LoopbackServer.Reply.Never));

        var download = _client.DownloadFile("/stall", path).SendAsync();
        Assert.True(SpinWait.SpinUntil(() => File.Exists(path) && new FileInfo(path).Length > 0, TimeSpan.FromSeconds(10)));
        // The body may still be arriving, each read starting the idle time anew: move the clock on until it stalls.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _network.Advance(TimeSpan.FromSeconds(21));
            Thread.Sleep(20);
            return download.IsCompleted;
        }, TimeSpan.FromSeconds(20)));
        Assert.Equal(EngineHttpClient.NoAnswerCode, (await download).ResponseCode);
        Assert.False(File.Exists(path));
        Assert.Contains(LogLines, line => line.Contains("nothing received for 20 s", StringComparison.Ordinal));
    }

    // The idle time counts from the last byte in, whenever the client happens to look: the clock moves in half
    // seconds, so a gap of 21 s or a stall after the first half must end the download at 20 s, not up to 40 s.
    [Theory]
    [InlineData(19.0, 200)]
    [InlineData(21.0, -1)]
    [InlineData(null, -1)]
    public async Task TheIdleTimeRunsFromTheLastByteReceived(double? restAfterSeconds, int code)
    {
        _client.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
        _client.IdleTimeout = TimeSpan.FromSeconds(20);
        var path = Path.Combine(TempFolder, "gap.bin");
        var rest = new TaskCompletionSource();
        _server.Script.Enqueue(new LoopbackServer.Reply(200, new string('v', 256 * 1024), HoldMidBody: rest.Task));

        var download = _client.DownloadFile("/gap", path).SendAsync();
        Assert.True(SpinWait.SpinUntil(() => File.Exists(path) && new FileInfo(path).Length > 0, TimeSpan.FromSeconds(10)));
        // The clock stands while the rest of the first half comes in.
        Thread.Sleep(300);
        var step = TimeSpan.FromSeconds(0.5);
        var passed = TimeSpan.Zero;
        while (!download.IsCompleted && passed < TimeSpan.FromSeconds(45))
        {
            _network.Advance(step);
            passed += step;
            if (passed.TotalSeconds >= restAfterSeconds && !rest.Task.IsCompleted)
            {
                rest.SetResult();
                SpinWait.SpinUntil(() => download.IsCompleted, TimeSpan.FromSeconds(10));
            }

            SpinWait.SpinUntil(() => download.IsCompleted, TimeSpan.FromMilliseconds(25));
        }

        Assert.Equal(code, (await download).ResponseCode);
        if (code < 0)
        {
            Assert.InRange(passed.TotalSeconds, 20, 22);
            Assert.False(File.Exists(path));
        }
    }

    // Header lines are split at "|". A length that is no length, or two lengths at odds, leaves the answer's end
    // unknown: it is refused whole. The same length on two lines is one length; as a list the transport would read
    // the body on to the close, so that is refused too.
    [Theory]
    [InlineData("Content-Length: -5")]
    [InlineData("Content-Length: +5")]
    [InlineData("Content-Length: five")]
    [InlineData("Content-Length: 0x5")]
    [InlineData("Content-Length: 5.0")]
    [InlineData("Content-Length:")]
    [InlineData("Content-Length: 99999999999999999999")]
    [InlineData("Content-Length: 5, 7")]
    [InlineData("Content-Length: 5,")]
    [InlineData("Content-Length: 5|Content-Length: 7")]
    [InlineData("Content-Length: 5, 5")]
    [InlineData("Content-Length: 5|Content-Length: 5", "hello")]
    [InlineData("Content-Length:  5 ", "hello")]
    [InlineData("Content-Length: 3", "hel")]
    public async Task AnAnswerWhoseLengthIsInvalidOrAtOddsIsRefused(string headers, string? body = null)
    {
        using var raw = new RawHttpServer();
        raw.Answer = RawHttpServer.Compose(200, "hello, world", headers.Split('|'));
        var client = new EngineHttpClient(raw.BaseUrl);
        var path = Path.Combine(TempFolder, "framed.bin");

        var get = await client.Get("/doc").SendAsync();
        var download = await client.DownloadFile("/doc", path).SendAsync();

        var code = body == null ? EngineHttpClient.NoAnswerCode : 200;
        Assert.Equal((code, code), (get.ResponseCode, download.ResponseCode));
        Assert.Equal(body, get.Body);
        Assert.Equal(body, File.Exists(path) ? File.ReadAllText(path) : null);
        Assert.Equal(body == null ? 2 : 0, LogLines.Count(line => line.Contains("Network exception: Invalid Content-Length", StringComparison.Ordinal)));
    }

    // Packed bodies are asked for and unpacked: their length header is checked all the same, and the cap counts
    // what a body unpacks to, so a small bomb is refused at the cap.
    [Theory]
    [InlineData("gzip", "hello, world")]
    [InlineData("deflate", "hello, world")]
    [InlineData("br", "hello, world")]
    [InlineData("gzip", "at odds")]
    [InlineData("gzip", "bomb")]
    public async Task APackedAnswerIsUnpackedUnderTheSameChecks(string coding, string kind)
    {
        using var raw = new RawHttpServer();
        var text = kind == "bomb" ? new byte[8 << 20] : Encoding.UTF8.GetBytes("hello, world");
        var packed = Pack(coding, text);
        var length = "Content-Length: " + packed.Length + (kind == "at odds" ? ", 1" : string.Empty);
        raw.Answer = RawHttpServer.Compose(200, packed, "Content-Encoding: " + coding, length);
        var client = new EngineHttpClient(raw.BaseUrl) { MaxBodyBytes = 64 * 1024 };

        var response = await client.Get("/doc").SendAsync();

        Assert.Contains("Accept-Encoding: gzip, deflate, br", raw.LastHead);
        var code = kind switch
        {
            "bomb" => EngineHttpClient.AnswerTooLargeCode,
            "at odds" => EngineHttpClient.NoAnswerCode,
            _ => 200,
        };
        Assert.Equal(code, response.ResponseCode);
        Assert.Equal(code == 200 ? kind : null, response.Body);
        Assert.False(response.Headers.ContainsKey("Content-Encoding"));
    }

    private static byte[] Pack(string coding, byte[] data)
    {
        using var packed = new MemoryStream();
        using (Stream packer = coding switch
        {
            "gzip" => new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true),
            "deflate" => new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true),
            _ => new BrotliStream(packed, CompressionLevel.Optimal, leaveOpen: true),
        })
        {
            packer.Write(data);
        }

        return packed.ToArray();
    }

    private static async Task<bool> Ends(Task task, TimeSpan within) => await Task.WhenAny(task, Task.Delay(within)) == task;
}
