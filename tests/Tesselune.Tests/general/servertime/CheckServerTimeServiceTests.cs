/*
 * Runs CheckServerTimeService against a loopback HTTP server and checks the offset it works out
 * between the device clock and the server clock. The constructor points the static settings at
 * that server and Dispose puts the earlier values back. A test scripts an answer or a fault, runs
 * a check, then reads CheatedTime, LastRealUtcTime or CheckedDate. After a check without a usable
 * answer, the offset must still be zero and the last confirmed time DateTime.MinValue.
 */
using System;
using System.Globalization;
using System.Threading;
using System.Threading.Tasks;
using Modules.General;
using Modules.General.Utilities;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.General.ServerTime;

[Collection(EngineCollection.NAME)]
public sealed class CheckServerTimeServiceTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    private readonly LoopbackServer _server = new LoopbackServer();
    /// <summary>
    /// Field initialisers run before the constructor body, so these fields hold the values from
    /// before the constructor overwrites them.
    /// </summary>
    private readonly string _identifier = Application.identifier;
    private readonly string _version = Application.version;
    private readonly string _apiServer = ModuleSettings.Instance.apiServerUrl;

    public CheckServerTimeServiceTests()
    {
        ModuleSettings.Instance.apiServerUrl = _server.BaseUrl;
        Application.identifier = "org.sample.art.app";
        Application.version = "1.4.2";
    }

    public void Dispose()
    {
        ModuleSettings.Instance.apiServerUrl = _apiServer;
        Application.identifier = _identifier;
        Application.version = _version;
        _server.Dispose();
        _sandbox.Dispose();
    }

    [Fact]
    public async Task TheServerClockSetsTheOffsetAndTheLastConfirmedTime()
    {
        // A server one whole day behind gives an offset of about one day, which cannot be mistaken
        // for the unset value of zero.
        var serverNow = DateTime.UtcNow.AddDays(-1);
        _server.Body = "\"" + serverNow.ToString(CheckServerTimeService.TimeFormat, CultureInfo.InvariantCulture) + "\"";
        var service = new CheckServerTimeService();

        await service.CheckServerTime(10);

        // The first two parts of org.sample.art.app are dropped, leaving "art.app", and the
        // version follows with no separator.
        Assert.Equal("/v1/info/time?build=art.app1.4.2", _server.LastPathAndQuery);
        // CheatedTime is device time minus server time, so subtracting it from the device clock
        // gives the server's time. The window from -1 to 5 seconds allows for the request itself.
        Assert.InRange((DateTime.UtcNow - service.CheatedTime - serverNow).TotalSeconds, -1, 5);
        Assert.InRange((service.RealUtcTime - serverNow).TotalSeconds, -1, 5);
        Assert.InRange((service.LastRealUtcTime - serverNow).TotalSeconds, -1, 5);

        // The confirmed time survives a restart in the preference store.
        CustomPlayerPrefs.Save();
        // The restart drops unflushed preferences, so the Save has to come first.
        _sandbox.Engine.Restart();
        Assert.InRange((new CheckServerTimeService().LastRealUtcTime - serverNow).TotalSeconds, -1, 5);
    }

    [Fact]
    public void TheAnswerNeverGoesBehindTheLastConfirmedTime()
    {
        var service = new CheckServerTimeService();
        Assert.InRange((service.CheckedDate - DateTime.UtcNow).TotalSeconds, -1, 1);

        // CheckedDate answers the later of the clock and the last confirmed time. An hour ahead is
        // far enough for the confirmed time to win, and it comes back exactly.
        var ahead = DateTime.UtcNow.AddHours(1);
        service.LastRealUtcTime = ahead;

        Assert.Equal(ahead, service.CheckedDate);
    }

    /// <summary>
    /// One body is a time with two fraction digits, the other is valid JSON but no string. Both
    /// make the check throw, and the state must stay untouched.
    /// </summary>
    [Theory]
    [InlineData("\"2026-01-02T03:04:05.67Z\"", 200)]
    [InlineData("{\"time\":1}", 200)]
    public async Task AnUnreadableBodyFailsTheCheckAndChangesNothing(string body, int status)
    {
        _server.Body = body;
        _server.Status = status;
        var service = new CheckServerTimeService();

        await Assert.ThrowsAnyAsync<Exception>(() => service.CheckServerTime(10));

        Assert.Equal(TimeSpan.Zero, service.CheatedTime);
        Assert.Equal(DateTime.MinValue, service.LastRealUtcTime);
    }

    /// <summary>
    /// Unlike the unreadable bodies above, an error status, an empty body and a JSON null end the
    /// check without an exception.
    /// </summary>
    [Theory]
    [InlineData("\"2026-01-02T03:04:05.678Z\"", 500)]
    [InlineData("", 200)]
    [InlineData("null", 200)]
    public async Task NoUsableAnswerChangesNothing(string body, int status)
    {
        _server.Body = body;
        _server.Status = status;
        var service = new CheckServerTimeService();

        await service.CheckServerTime(10);

        Assert.Equal(TimeSpan.Zero, service.CheatedTime);
        Assert.Equal(DateTime.MinValue, service.LastRealUtcTime);
    }

    /// <summary>
    /// The first value picks the scripted fault, the second is text that must appear in exactly one
    /// log line, so each fault has to end for its own reason.
    /// </summary>
    [Theory]
    [InlineData("redirect elsewhere", "refused: not the address asked")]
    [InlineData("redirect loop", "Redirect limit exceeded")]
    [InlineData("redirect to foreign plain http", "refused: not the address asked")]
    [InlineData("endless body", "Body larger than 4096 bytes")]
    [InlineData("declared length", "Body larger than 4096 bytes")]
    [InlineData("hang", "Request timeout")]
    [InlineData("foreign plain http", "use https for foreign.example")]
    public async Task ATimeFromElsewhereWithoutEndOrNeverChangesNothingAndTheCheckEnds(string fault, string logged)
    {
        using var elsewhere = new LoopbackServer("localhost");
        // The scripted time lies in 2001, so accepting it from any of these answers would push
        // CheatedTime far from zero.
        ServerFaults.Script(_server, fault, elsewhere, "/v1/info/time", "\"2001-01-01T00:00:00.000Z\"");
        if (fault == "foreign plain http")
        {
            ModuleSettings.Instance.apiServerUrl = ServerFaults.FOREIGN;
        }

        // Log lines can come from whichever thread continues the request, so they are gathered in
        // a thread-safe queue.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Note(LogLevel level, string message) => lines.Enqueue(message);
        EngineLog.MessageLogged += Note;
        var service = new CheckServerTimeService { TimeoutSeconds = 1 };
        try
        {
            // The service's own limit is one second; the outer 20 seconds turn a check that never
            // ends into a failed test instead of a stuck run.
            await service.CheckServerTime(10).WaitAsync(TimeSpan.FromSeconds(20));
        }
        finally
        {
            EngineLog.MessageLogged -= Note;
        }

        Assert.Equal(TimeSpan.Zero, service.CheatedTime);
        Assert.Equal(DateTime.MinValue, service.LastRealUtcTime);
        Assert.Equal(0, elsewhere.Requests);
        Assert.Equal(ServerFaults.RequestsSeen(fault), _server.Requests);
        // The server can send more than the client reads, because buffers on the way fill up. The
        // 16 MiB allowance covers that and still catches a client that keeps reading an endless
        // body.
        Assert.True(_server.BodyBytesSent < CheckServerTimeService.MaxAnswerBytes + (16L << 20), "sent " + _server.BodyBytesSent);
        Assert.Single(lines, line => line.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public async Task WithNoApiServerSetNothingIsAskedAndTheDeviceClockCounts()
    {
        ModuleSettings.Instance.apiServerUrl = string.Empty;
        var service = new CheckServerTimeService();

        await service.CheckServerTime(10);

        Assert.Equal(0, _server.Requests);
        Assert.Equal(TimeSpan.Zero, service.CheatedTime);
        Assert.InRange((service.CheckedDate - DateTime.UtcNow).TotalSeconds, -1, 1);
    }

    [Fact]
    public void AnIdentifierWithFewerThanTwoDotsLeavesTheVersionAlone()
    {
        // With a single dot nothing is left after the first two parts, so the build value is the
        // version alone.
        Application.identifier = "org.sample";

        Assert.Equal(_server.BaseUrl + "/v1/info/time?build=1.4.2", new CheckServerTimeService().WebRequestUrl);
    }

    [Fact]
    public void OnlyAReturnToTheForegroundStartsACheck()
    {
        _server.Body = "\"" + DateTime.UtcNow.ToString(CheckServerTimeService.TimeFormat, CultureInfo.InvariantCulture) + "\"";
        var service = new CheckServerTimeService();
        var completed = false;
        service.InitializeService(Services.Container, () => completed = true, (_, _) => { });
        // Initialisation completes at once and does not wait for the request it started, which is
        // why the test then polls PendingCheck.
        Assert.True(completed);
        Assert.True(SpinWait.SpinUntil(() => service.PendingCheck!.IsCompleted, 5000));
        Assert.Equal(1, _server.Requests);

        EngineLoop.Pause(true);
        // The Java side and one loop step get their turn before counting, so a check wrongly
        // started by the pause would show up.
        BridgeSandbox.WaitForJava();
        EngineLoop.Step(0.01f);
        Assert.Equal(1, _server.Requests);

        EngineLoop.Pause(false);
        BridgeSandbox.WaitForJava();
        EngineLoop.Step(0.01f);
        // PendingCheck must be the new task by now; the finished first one would end this wait at
        // once.
        Assert.True(SpinWait.SpinUntil(() => service.PendingCheck!.IsCompleted, 5000));
        Assert.Equal(2, _server.Requests);
    }
}
