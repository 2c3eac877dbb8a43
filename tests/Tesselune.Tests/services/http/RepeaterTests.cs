/*
 * Exercises the HTTP client's repeaters and reachability waiter against a loopback server, on a
 * clock that moves only when a test moves it. A test queues status codes with Script, sends
 * through the client while ManualTime steps the clock, then checks the final status, the number of
 * requests and the pauses. The pauses are checked twice: as the repeater logged them (RetryPauses)
 * and as the gaps between the server's recorded requests (AssertSendsApart). The clock and the
 * reachability are static state, so Dispose puts both back.
 */
using System;
using System.Linq;
using System.Threading;
using Http;
using Tesselune.Engine;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.Http;

public sealed class RepeaterTests : EngineTestBase
{
    /// <summary>
    /// Field initialisers run before any constructor body, so the manual clock is already in place
    /// when the client is created.
    /// </summary>
    private readonly ManualTime _time = new ManualTime();
    private readonly LoopbackServer _server = new LoopbackServer();
    private readonly EngineHttpClient _client;

    public RepeaterTests()
    {
        // The server's request times must come from the manual clock, because AssertSendsApart
        // compares them with pauses counted on that clock.
        _server.Clock = _time.Clock;
        _client = new EngineHttpClient(_server.BaseUrl);
    }

    public override void Dispose()
    {
        Application.SetInternetReachability(null);
        _server.Dispose();
        _time.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A limit of 1 means no resend, while 0 means no limit: four 500s are followed by a fifth send
    /// that gets the 200. A 304 counts as an answer, not as an error to repeat.
    /// </summary>
    [Theory]
    [InlineData("500,500", 2, "500", "1000")]
    [InlineData("503,200", 2, "200", "1000")]
    [InlineData("200", 1, "200", "")]
    [InlineData("304", 1, "304", "")]
    [InlineData("500", 1, "500", "", 1)]
    [InlineData("500,500,500,500,200", 5, "200", "1000,1000,1000,1000", 0)]
    public void TheUniformRepeaterResendsOnlyOnErrorStatuses(string statuses, int sends, string result, string pauses, int maxAttempts = 2)
    {
        Script(statuses);

        var response = _time.Run(_client.Get("/r").AddUniformRepeater().SetMaxAttempts(maxAttempts).SendAsync());

        Assert.Equal(int.Parse(result), response.ResponseCode);
        Assert.Equal(sends, _server.History.Count);
        Assert.Equal(pauses, string.Join(",", RetryPauses()));
        AssertSendsApart(pauses);
    }

    /// <summary>
    /// The second row shows the cap: after 1000 and 2000 the pause stays at 2500. In the first row
    /// a maximum delay of 0 sets no cap, and three attempts leave two pauses.
    /// </summary>
    [Theory]
    [InlineData("500,500,500", 3, 0, "1000,2000")]
    [InlineData("500,500,500,500,200", 0, 2500, "1000,2000,2500,2500")]
    public void TheIncrementalRepeaterGrowsItsPauses(string statuses, int maxAttempts, int maxDelay, string pauses)
    {
        Script(statuses);

        var response = _time.Run(_client.Get("/r").AddIncrementalRepeater().SetBaseDelay(1000).SetMaxDelay(maxDelay).SetMaxAttempts(maxAttempts).SendAsync());

        Assert.Equal(int.Parse(statuses.Split(',').Last()), response.ResponseCode);
        Assert.Equal(pauses, string.Join(",", RetryPauses()));
        AssertSendsApart(pauses);
    }

    [Fact]
    public void ARepeaterCountsAfreshOnEachSend()
    {
        Script("500,500,500,500");
        var repeater = _client.Get("/r").AddUniformRepeater();

        _time.Run(repeater.SendAsync());
        _time.Run(repeater.SendAsync());

        // Two requests for each SendAsync; a count carried over from the first call would stop the
        // second one early.
        Assert.Equal(4, _server.History.Count);
    }

    [Fact]
    public void ANetworkFailureIsNotResent()
    {
        var client = new EngineHttpClient(EngineHttpClientTests.ClosedPortUrl());

        // Without an attempt limit, only the kind of failure can be what ends the task.
        var response = _time.Run(client.Get("/r").AddUniformRepeater().MakeInfinity().SendAsync());

        Assert.True(response.ResponseCode < 0);
        Assert.Empty(RetryPauses());
    }

    [Fact]
    public void CancellingDuringAPauseEndsTheRepeaterWithoutAnotherSend()
    {
        Script("500,500");
        using var cancellation = new CancellationTokenSource();
        var task = _client.Get("/r").AddUniformRepeater().SendAsync(cancellation.Token);
        // This waits in real time with the clock standing, so the pause cannot run out before the
        // cancellation.
        Assert.True(SpinWait.SpinUntil(() => RetryPauses().Any(), TimeSpan.FromSeconds(5)));

        cancellation.Cancel();
        _time.Drive(task);

        Assert.True(task.IsCanceled);
        // Two seconds is longer than the 1000 ms pause, so a resend that was still pending would
        // show up now.
        _time.Advance(TimeSpan.FromSeconds(2));
        Assert.Single(_server.History);
    }

    [Fact]
    public void TheReachabilityWaiterSendsOnceTheNetworkIsBack()
    {
        Application.SetInternetReachability(NetworkReachability.NotReachable);
        var task = _client.Get("/r").AddInternetReachabilityWaiter().SendAsync();

        _time.Advance(TimeSpan.FromSeconds(5));
        Assert.Empty(_server.History);
        Application.SetInternetReachability(NetworkReachability.ReachableViaCarrierDataNetwork);
        _time.Advance(TimeSpan.FromSeconds(1));
        // The loopback exchange takes real time, so the clock stands while the answer arrives.
        Assert.True(ManualTime.WaitUntil(() => task.IsCompleted));

        Assert.Equal(200, _time.Run(task).ResponseCode);
        Assert.Single(_server.History);
    }

    private void Script(string statuses)
    {
        foreach (var status in statuses.Split(','))
        {
            _server.Script.Enqueue(new LoopbackServer.Reply(int.Parse(status)));
        }
    }

    private string[] RetryPauses()
    {
        lock (LogLines)
        {
            // Split at spaces, the text puts "in" at index 5 and the pause in milliseconds at
            // index 6.
            return LogLines
                .Where(line => line.StartsWith("[BaseRepeater] Retry to perform operation in ", StringComparison.Ordinal))
                .Select(line => line.Split(' ')[6])
                .ToArray();
        }
    }

    // Each resend waits at least its pause on the clock.
    private void AssertSendsApart(string pauses)
    {
        var history = _server.History;
        var expected = pauses.Length == 0 ? Array.Empty<int>() : pauses.Split(',').Select(int.Parse).ToArray();
        // Pause i - 1 lies between sends i - 1 and i, so n sends need n - 1 expected pauses. Only
        // a lower bound is checked, because the clock moves in 50 ms steps and may overshoot.
        for (var i = 1; i < history.Count; i++)
        {
            Assert.True((history[i].At - history[i - 1].At).TotalMilliseconds >= expected[i - 1]);
        }
    }
}
