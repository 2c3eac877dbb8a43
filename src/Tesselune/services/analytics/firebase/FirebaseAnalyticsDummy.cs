/*
 * Accepts every analytics call and drops it, and reports its start-up as already completed, so
 * code that awaits or calls an analytics module runs unchanged with no SDK behind it.
 */
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>Analytics that does nothing.</summary>
public class FirebaseAnalyticsDummy : IFirebaseAnalytics
{
    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    public void LogEvent(string eventName, IDictionary<string, object?>? parameters)
    {
    }

    public void SetUserProperty(string name, string? value)
    {
    }

    public void SetScreenName(string screenName, string screenClass)
    {
    }

    public void SetUserId(string? userId)
    {
    }
}
