using System;
using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>Crash reporting with no service behind it: metadata and lines go nowhere, a logged exception is raised again.</summary>
public class FirebaseCrashlyticsDummy : IFirebaseCrashlytics
{
    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserMetadata(string dataKey, string dataValue)
    {
    }

    public void SetUserId(string userId)
    {
    }

    // With nothing to report to, a logged exception is not lost silently: the caller gets it back, as a new one
    // with the same message.
    public void LogException(Exception exception)
    {
        throw new InvalidOperationException(exception.Message);
    }

    public void Log(string msg)
    {
    }
}
