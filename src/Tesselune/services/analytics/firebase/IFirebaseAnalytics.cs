using System.Collections.Generic;

namespace Modules.Firebase;

/// <summary>Firebase analytics: consent, events, user properties, screen and user id.</summary>
public interface IFirebaseAnalytics : IFirebaseModule
{
    void SetUserConsent(bool isConsentAvailable);

    void LogEvent(string eventName, IDictionary<string, object?>? parameters);

    void SetUserProperty(string name, string? value);

    void SetScreenName(string screenName, string screenClass);

    void SetUserId(string? userId);
}
