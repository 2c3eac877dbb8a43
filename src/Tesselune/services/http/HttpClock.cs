using System;

namespace Http;

/// <summary>The clock behind every pause, poll and time-out of the HTTP module and of its users.</summary>
/// <remarks>Tests put a manual clock here so that waits of seconds pass at once.</remarks>
public static class HttpClock
{
    private static TimeProvider s_current = TimeProvider.System;

    public static TimeProvider Current
    {
        get => s_current;
        set => s_current = value ?? TimeProvider.System;
    }
}
