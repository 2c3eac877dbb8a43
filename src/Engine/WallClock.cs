using System;

namespace Tesselune.Engine;

/// <summary>
/// The one date-and-time clock of the app, apart from the frame timing of <see cref="Time"/>: every schedule, level
/// time, unlock time, pause and time stamp reads it. Tests put one manual clock here and the system's back
/// when they end; an engine reset keeps it, so a clock set before a test's world is made stays.
/// </summary>
public static class WallClock
{
    private static TimeProvider s_current = TimeProvider.System;

    /// <summary>The clock; null puts the system's back.</summary>
    public static TimeProvider Current
    {
        get => s_current;
        set => s_current = value ?? TimeProvider.System;
    }

    public static DateTime UtcNow => s_current.GetUtcNow().UtcDateTime;

    /// <summary>The local date and time, in the clock's own time zone.</summary>
    public static DateTime Now => s_current.GetLocalNow().DateTime;
}
