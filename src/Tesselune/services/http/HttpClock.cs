using System;

namespace Http;

/// <summary>The clocks behind the HTTP module's waits.</summary>
/// <remarks>Tests put manual clocks here so that waits of seconds pass at once.</remarks>
public static class HttpClock
{
    private static TimeProvider s_current = TimeProvider.System;
    private static TimeProvider s_network = TimeProvider.System;

    /// <summary>Every pause, poll and time-out of the module and of its users.</summary>
    public static TimeProvider Current
    {
        get => s_current;
        set => s_current = value ?? TimeProvider.System;
    }

    /// <summary>
    /// The transport's own time-outs. Apart from <see cref="Current"/>, so that a test driving the pauses fast
    /// never times out a real request that is still under way.
    /// </summary>
    public static TimeProvider Network
    {
        get => s_network;
        set => s_network = value ?? TimeProvider.System;
    }
}
