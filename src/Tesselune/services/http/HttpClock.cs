using System;
using Tesselune.Engine;

namespace Http;

/// <summary>
/// The clock of the transport's own time-outs. Every pause, poll and time-out of the module and of its users runs on
/// the app's wall clock (<see cref="WallClock"/>); a real request runs in real time, so its time-out is kept apart:
/// a test driving the pauses fast never times out a request still under way, and one testing the time-out moves this.
/// </summary>
public static class HttpClock
{
    private static TimeProvider s_network = TimeProvider.System;

    /// <summary>The transport's own time-outs; null puts the system's clock back.</summary>
    public static TimeProvider Network
    {
        get => s_network;
        set => s_network = value ?? TimeProvider.System;
    }
}
