using System.Collections.Generic;

namespace Modules.Firebase;

/// <summary>Analytics that passes on only consent and the user id; events and properties are dropped.</summary>
public class FirebaseAnalyticsAttribution : FirebaseAnalyticsImplementation
{
    public override void LogEvent(string eventName, IDictionary<string, object?>? parameters)
    {
    }

    public override void SetUserProperty(string name, string? value)
    {
    }

    public override void SetScreenName(string screenName, string screenClass)
    {
    }
}
