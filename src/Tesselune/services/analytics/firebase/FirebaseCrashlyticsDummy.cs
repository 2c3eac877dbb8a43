using System;
using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>Crash reporting that does nothing; logging an exception must not raise a new one in the caller.</summary>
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

    public void LogException(Exception exception)
    {
    }

    public void Log(string msg)
    {
    }
}
