/*
 * Creates a run-time proxy for the analytics interface, so its members need no hand-written stubs.
 * Each call arrives in Invoke, which keeps event sends and ignores the rest.
 */
using System.Collections.Generic;
using System.Reflection;
using Modules.Analytics;

namespace Tesselune.Tests.Shell.Stats;

/// <summary>An analytics manager that records the events sent to it.</summary>
public class AnalyticsRecorder : DispatchProxy
{
    public List<(string Name, Dictionary<string, string>? Parameters)> Events { get; } = new();

    public static (IAnalyticsManager Manager, AnalyticsRecorder Recorder) Create()
    {
        var manager = Create<IAnalyticsManager, AnalyticsRecorder>();
        // The proxy both implements the interface and derives from this class, so one object
        // serves as both results.
        return (manager, (AnalyticsRecorder)(object)manager);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod?.Name == nameof(IEventLogger.SendEvent) && args is { Length: 2 } && args[0] is string name)
        {
            // Parameters of any other type are stored as null.
            Events.Add((name, args[1] as Dictionary<string, string>));
        }

        return null;
    }
}
