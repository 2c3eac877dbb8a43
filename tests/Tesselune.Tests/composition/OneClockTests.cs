/*
 * Checks that time readings across the game follow WallClock.Current, by putting a fake clock
 * there and moving it by hand. Start turns a place's name into a probe that returns the time
 * passed since the probe was made; the theory expects zero before the clock moves and the whole
 * step afterwards. The clock must be installed before Start is called, because a probe takes its
 * first reading, or begins its delay, at that moment.
 */
using System;
using System.Threading;
using CrossPromo.Cache;
using Http;
using Microsoft.Extensions.Time.Testing;
using Modules.Advertising;
using Modules.Analytics;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Xunit;

namespace Tesselune.Tests.Composition;

public sealed class OneClockTests : EngineTestBase
{
    private static readonly TimeSpan s_step = TimeSpan.FromMinutes(90);

    // Each place starts a probe at the clock's time; the probe says how much time that place has seen pass since.
    public static TheoryData<string> Places => new()
    {
        "gallery's day", "bundle unlocks", "analytics local", "analytics UTC", "profile's safe time", "ad timing", "promotion cache", "network pause",
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void OneFakeClockMovesTheTimeOfEveryPlaceThatReadsOne(string place)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2031, 3, 10, 8, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(2), "test", "test"));
        WallClock.Current = clock;

        var passed = Start(place);
        Assert.Equal(TimeSpan.Zero, passed());
        clock.Advance(s_step);

        Assert.Equal(s_step, passed());
    }

    [Fact]
    public void LocalTimesAreInTheClocksOwnZone()
    {
        // 23:30 UTC is 01:30 on the next day in a zone two hours ahead, so a reading that ignored
        // the clock's zone would be wrong in its date as well as its hour.
        var clock = new FakeTimeProvider(new DateTimeOffset(2031, 3, 10, 23, 30, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(2), "test", "test"));
        WallClock.Current = clock;

        Assert.Equal((new DateTime(2031, 3, 11, 1, 30, 0), new DateTime(2031, 3, 11, 1, 30, 0)), (Gallery.LocalNow, AnalyticsClock.LocalNow));
        Assert.Equal(new DateTime(2031, 3, 10, 23, 30, 0), new DateTime(Gallery.UtcNowTicks));
    }

    private static Func<TimeSpan> Start(string place)
    {
        switch (place)
        {
            case "network pause":
                // The delay is as long as the step, 5,400,000 milliseconds, so one advance of the
                // fake clock is enough to complete it.
                var pause = TaskExtensions.DelayWithoutException((int)s_step.TotalMilliseconds, CancellationToken.None);
                // A pause has no time to read, so its completion stands for the whole step. The
                // wait of up to 100 real milliseconds leaves room for a completion on another
                // thread; before the advance it runs out and gives zero.
                return () => SpinWait.SpinUntil(() => pause.IsCompleted, 100) ? s_step : TimeSpan.Zero;
            default:
                Func<DateTime> read = place switch
                {
                    "gallery's day" => static () => Gallery.LocalNow,
                    "bundle unlocks" => static () => new DateTime(Gallery.UtcNowTicks),
                    "analytics local" => static () => AnalyticsClock.LocalNow,
                    "analytics UTC" => static () => AnalyticsClock.UtcNow,
                    "profile's safe time" => static () => Player.Instance.SafeUtcNow,
                    "ad timing" => MaxLoadTiming.Now,
                    "promotion cache" => static () => ContentProviderItem.Now,
                    _ => throw new ArgumentException(place),
                };
                var start = read();
                return () => read() - start;
        }
    }
}
