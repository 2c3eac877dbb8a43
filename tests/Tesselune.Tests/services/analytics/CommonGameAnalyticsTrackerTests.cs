/*
 * Tests the tracker that records the first launch, sends retention events and turns app visibility
 * into sessions. Two clocks are involved: the fake wall clock decides dates and session ids, while
 * AnalyticsClock measures how long a session lasted. Tests move these clocks between calls to
 * Initialize or changes of visibility and then read the recorded calls. The wall clock is static,
 * so Dispose puts the system one back.
 */
using System;
using System.Linq;
using Modules.Analytics;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Platform.Java.Host;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Analytics;

[Collection(EngineCollection.NAME)]
public sealed class CommonGameAnalyticsTrackerTests : IDisposable
{
    /// <summary>
    /// The launch is at 10:00, and the hour offsets in the retention rows are counted from there.
    /// </summary>
    private static readonly DateTime FirstLaunch = new DateTime(2026, 5, 1, 10, 0, 0);

    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();
    private readonly RecordingProcessor _processor = new RecordingProcessor();
    private readonly FakeClock _clock = new FakeClock(FirstLaunch);

    public CommonGameAnalyticsTrackerTests()
    {
        WallClock.Current = _clock;
        _sandbox.StartManager(_processor);
    }

    public void Dispose()
    {
        WallClock.Current = TimeProvider.System;
        _sandbox.Dispose();
    }

    [Fact]
    public void TheFirstLaunchStoresItsDateAndStartsASessionWithoutRetention()
    {
        CommonGameAnalyticsTracker.Initialize();

        Assert.Equal(new[] { "event all session_start" }, _processor.Calls);
        Assert.Equal(FirstLaunch, CustomPlayerPrefs.GetDateTime(CommonGameAnalyticsTracker.FirstLaunchKey));
    }

    /// <summary>
    /// Days are counted by calendar date, not in full 24 hours. 159 hours lead to 8 May 01:00,
    /// which is day 7 although seven full days have not passed, and 133 hours lead to 6 May 23:00,
    /// still day 5. Days 4, 6 and 8 send nothing.
    /// </summary>
    [Theory]
    [InlineData(30, "retention_1")]
    [InlineData(2 * 24 + 1, "retention_2")]
    [InlineData(3 * 24, "retention_3")]
    [InlineData(4 * 24, null)]
    [InlineData(5 * 24 + 13, "retention_5")]
    [InlineData(6 * 24, null)]
    [InlineData(7 * 24 - 9, "retention_7")]
    [InlineData(8 * 24, null)]
    [InlineData(3, null)]
    public void RetentionIsSentOnceOnDaysOneTwoThreeFiveAndSeven(int hoursLater, string? expected)
    {
        CommonGameAnalyticsTracker.Initialize();
        _clock.Now = FirstLaunch.AddHours(hoursLater);
        _processor.Calls.Clear();

        // The first call may send the retention event; the second, on the same day, must not
        // repeat it.
        CommonGameAnalyticsTracker.Initialize();
        CommonGameAnalyticsTracker.Initialize();

        var retention = _processor.Calls.Where(call => call.Contains("retention_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { "event all " + expected }, retention);
    }

    [Fact]
    public void ACalendarDayChangeWithinFourHoursIsNoRetentionDay()
    {
        _clock.Now = new DateTime(2026, 5, 1, 23, 0, 0);
        CommonGameAnalyticsTracker.Initialize();
        _clock.Now = new DateTime(2026, 5, 2, 1, 0, 0);

        // From 23:00 to 01:00 the date changes but only two hours pass, so the answer is -1,
        // meaning no retention day. At 03:00 exactly four hours have passed, and that is enough
        // for day 1.
        Assert.Equal(-1, CommonGameAnalyticsTracker.GetCurrentRetentionDay());
        _clock.Now = new DateTime(2026, 5, 2, 3, 0, 0);
        Assert.Equal(1, CommonGameAnalyticsTracker.GetCurrentRetentionDay());
    }

    [Fact]
    public void GoingToTheBackgroundFinishesTheSessionAndComingBackStartsANewOne()
    {
        var realtime = 0d;
        AnalyticsClock.RealtimeSinceStartup = () => realtime;
        CommonGameAnalyticsTracker.Initialize();
        var firstId = CommonEvents.sessionId;
        realtime = 125.9;

        SetVisible(false);
        // Session ids come from the wall clock, so it has to move for the second session to get a
        // different id.
        _clock.Now = _clock.Now.AddMinutes(5);
        realtime = 425.9;
        SetVisible(true);
        realtime = 440.2;
        SetVisible(false);

        Assert.Equal(new[] { "event all session_start", "event all session_finish", "event all session_start", "event all session_finish" }, _processor.Calls);
        // Session time is cut to whole seconds: 125.9 gives 125, and 440.2 - 425.9 = 14.3 gives
        // 14.
        Assert.Equal("125", _processor.Parameters[1]!["time"]);
        Assert.Equal(firstId, _processor.Parameters[1]!["session_id"]);
        Assert.Equal("14", _processor.Parameters[3]!["time"]);
        Assert.NotEqual(firstId, _processor.Parameters[3]!["session_id"]);
    }

    /// <summary>
    /// Returns only after the Java side has handled the change and the engine loop has stepped once
    /// more, so that callers can move the clocks straight afterwards.
    /// </summary>
    private static void SetVisible(bool visible)
    {
        EngineLoop.Step(0.01f);
        QzActivityHost.SetVisible(visible);
        BridgeSandbox.WaitForJava();
        EngineLoop.Step(0.01f);
    }
}
