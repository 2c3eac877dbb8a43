using System;

namespace Tesselune.Tests.Analytics;

/// <summary>A wall clock that stands still until a test moves it; local time is UTC.</summary>
public sealed class FakeClock : TimeProvider
{
    public FakeClock(DateTime now)
    {
        Now = now;
    }

    public DateTime Now { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
}
