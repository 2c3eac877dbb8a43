using System;
using Tesselune.Engine;

namespace Modules.Analytics;

/// <summary>The clocks the common events and the game tracker read; tests put their own in.</summary>
public static class AnalyticsClock
{
    static AnalyticsClock()
    {
        EngineLoop.Resetting += Reset;
    }

    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    /// <summary>Real seconds since the app started.</summary>
    public static Func<double> RealtimeSinceStartup { get; set; } = () => Time.realtimeSinceStartupAsDouble;

    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    private static void Reset()
    {
        Provider = TimeProvider.System;
        RealtimeSinceStartup = () => Time.realtimeSinceStartupAsDouble;
    }
}
