using System;

namespace Modules.Firebase;

/// <summary>Firebase crash reporting.</summary>
public interface IFirebaseCrashlytics : IFirebaseModule
{
    void SetUserMetadata(string dataKey, string dataValue);

    void SetUserId(string userId);

    void LogException(Exception exception);

    void Log(string msg);
}
