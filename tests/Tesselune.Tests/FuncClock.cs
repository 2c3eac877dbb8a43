using System;
using System.Collections.Generic;

namespace Tesselune.Tests;

/// <summary>A clock that reads the test's own time, local time and offset in one, each time it is asked.</summary>
public sealed class FuncClock : TimeProvider
{
    private static readonly Dictionary<TimeSpan, TimeZoneInfo> s_zones = new();
    private readonly Func<DateTimeOffset> _now;

    public FuncClock(Func<DateTimeOffset> now)
    {
        _now = now;
    }

    public override TimeZoneInfo LocalTimeZone
    {
        get
        {
            var offset = _now().Offset;
            if (!s_zones.TryGetValue(offset, out var zone))
            {
                zone = TimeZoneInfo.CreateCustomTimeZone("test " + offset, offset, "test " + offset, "test " + offset);
                s_zones[offset] = zone;
            }

            return zone;
        }
    }

    public override DateTimeOffset GetUtcNow() => _now().ToUniversalTime();
}
