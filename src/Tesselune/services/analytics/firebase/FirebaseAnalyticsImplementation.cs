/*
 * Forwards analytics calls to FirebaseSdk and converts event parameters to a small set of value
 * types on the way. It keeps no state of its own, and its forwarding methods are virtual so that a
 * subclass such as FirebaseAnalyticsAttribution can silence some of them.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Threading.Tasks;
using Tesselune.General;
using Tesselune.Platform.Analytics;

namespace Modules.Firebase;

/// <summary>Analytics over the SDK: collection follows the user's consent; events keep their pairs in order.</summary>
public class FirebaseAnalyticsImplementation : IFirebaseAnalytics
{
    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings) => Task.CompletedTask;

    public virtual void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.Log("[Firebase] Requested set user consent to " + isConsentAvailable);
        FirebaseSdk.SetAnalyticsCollectionEnabled(isConsentAvailable);
        CustomDebug.Log("[Firebase] Set user consent to " + isConsentAvailable);
    }

    public virtual void LogEvent(string eventName, IDictionary<string, object?>? parameters)
    {
        // Null parameters give an empty list, so the event is still sent, only without pairs.
        var converted = new List<KeyValuePair<string, object?>>();
        if (parameters != null)
        {
            foreach (var pair in parameters)
            {
                converted.Add(new KeyValuePair<string, object?>(pair.Key, ToParameterValue(pair.Value)));
            }
        }

        FirebaseSdk.LogEvent(eventName, converted);
    }

    public virtual void SetUserProperty(string name, string? value) => FirebaseSdk.SetUserProperty(name, value);

    public virtual void SetScreenName(string screenName, string screenClass) => FirebaseSdk.SetCurrentScreen(screenName, screenClass);

    public virtual void SetUserId(string? userId) => FirebaseSdk.SetUserId(userId);

    private static object ToParameterValue(object? value)
    {
        // Whole numbers widen to long and fractions to double, so int 5 becomes 5L; null becomes
        // the text "null". Other types become text, so true is sent as "True". The invariant
        // culture keeps a decimal 1.5 as "1.5" on devices whose language writes a comma.
        return value switch
        {
            null => "null",
            int number => (long)number,
            long number => number,
            float number => (double)number,
            double number => number,
            _ => System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
        };
    }
}
