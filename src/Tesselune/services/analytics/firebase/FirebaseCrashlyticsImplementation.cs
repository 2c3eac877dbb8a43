/*
 * Passes crash metadata, the user id, exceptions and log lines straight to FirebaseSdk and keeps
 * no state. Its priority of 0 places its start after the SDK dependency check, which has priority
 * 100.
 */
using System;
using System.Threading.Tasks;
using Tesselune.Platform.Analytics;

namespace Modules.Firebase;

/// <summary>Crash reporting over the SDK.</summary>
public class FirebaseCrashlyticsImplementation : IFirebaseCrashlytics
{
    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserMetadata(string dataKey, string dataValue) => FirebaseSdk.CrashlyticsSetCustomKey(dataKey, dataValue);

    public void SetUserId(string userId) => FirebaseSdk.CrashlyticsSetUserId(userId);

    public void LogException(Exception exception) => FirebaseSdk.CrashlyticsLogException(exception);

    public void Log(string msg) => FirebaseSdk.CrashlyticsLog(msg);
}
