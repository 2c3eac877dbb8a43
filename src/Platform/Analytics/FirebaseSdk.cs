using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Tesselune.Platform.Analytics;

/// <summary>
/// The Firebase SDK on the desktop (analytics and crash reporting): records every call, answers the dependency
/// check with a scripted status, and writes logged events to the analytics journal.
/// </summary>
public static class FirebaseSdk
{
    static FirebaseSdk()
    {
        EngineLoop.Resetting += ResetState;
    }

    public static SdkJournal Journal { get; } = new SdkJournal("firebase");

    public static FirebaseDependencyStatus DependencyStatus { get; set; } = FirebaseDependencyStatus.Available;

    public static bool IsCollectionEnabled { get; private set; }

    public static Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync()
    {
        Journal.Record(nameof(CheckAndFixDependenciesAsync));
        return Task.FromResult(DependencyStatus);
    }

    public static void SetLogLevelDebug() => Journal.Record(nameof(SetLogLevelDebug));

    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        IsCollectionEnabled = enabled;
        Journal.Record(nameof(SetAnalyticsCollectionEnabled), enabled);
    }

    /// <summary>An event; each parameter value is a long, a double or a string, as the SDK's parameter kinds.</summary>
    public static void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        Journal.RecordEvent(nameof(LogEvent), name, parameters, name, parameters);
    }

    public static void SetUserProperty(string name, string? value) => Journal.Record(nameof(SetUserProperty), name, value);

    public static void SetUserId(string? id) => Journal.Record(nameof(SetUserId), id);

    public static void SetCurrentScreen(string screenName, string screenClass) => Journal.Record(nameof(SetCurrentScreen), screenName, screenClass);

    public static void CrashlyticsSetCustomKey(string key, string value) => Journal.Record(nameof(CrashlyticsSetCustomKey), key, value);

    public static void CrashlyticsSetUserId(string id) => Journal.Record(nameof(CrashlyticsSetUserId), id);

    public static void CrashlyticsLogException(Exception exception) => Journal.Record(nameof(CrashlyticsLogException), exception.Message);

    public static void CrashlyticsLog(string message) => Journal.Record(nameof(CrashlyticsLog), message);

    private static void ResetState()
    {
        Journal.Flush(TimeSpan.FromSeconds(5));
        Journal.Clear();
        DependencyStatus = FirebaseDependencyStatus.Available;
        IsCollectionEnabled = false;
    }
}
