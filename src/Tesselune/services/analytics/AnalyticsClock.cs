using System;
using Tesselune.Engine;

namespace Modules.Analytics;

/// <summary>The clocks the common events and the game tracker read: the app's wall clock, and the engine's real time.</summary>
public static class AnalyticsClock
{
    static AnalyticsClock()
    {
        EngineLoop.Resetting += Reset;
    }

    private static Func<double>? s_realtimeSinceStartup;

    /// <summary>Real seconds since the app started; tests put their own in.</summary>
    public static Func<double> RealtimeSinceStartup
    {
        get => s_realtimeSinceStartup ?? EngineRealtime;
        set => s_realtimeSinceStartup = value;
    }

    public static DateTime LocalNow => WallClock.Now;

    public static DateTime UtcNow => WallClock.UtcNow;

    private static void Reset()
    {
        s_realtimeSinceStartup = null;
    }

    private static double EngineRealtime() => Time.realtimeSinceStartupAsDouble;
}
