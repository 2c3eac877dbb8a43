/*
 * Stands in for the analytics manager in tests and turns each plain event into one line of text
 * that can be compared directly. All SendEvent overloads end in the first one, which appends to
 * the list in the order of the calls. Conversion events, impressions and user properties are
 * accepted and leave no trace.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Analytics;

namespace Tesselune.Tests.AbTesting;

/// <summary>An analytics manager that keeps the events it is sent, as "name" or "name k=v k=v".</summary>
public sealed class RecordingAnalytics : IAnalyticsManager
{
    public List<string> Events { get; } = new List<string>();

    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        // Null parameters give the bare name, but an empty dictionary gives the name with a
        // trailing space.
        Events.Add(parameters == null ? eventName : eventName + " " + string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value)));
    }

    /// <summary>
    /// The target type is dropped, so a test cannot tell from the list which service an event was
    /// meant for.
    /// </summary>
    public void SendEvent(Type analyticsServiceType, string eventName, Dictionary<string, string>? parameters) => SendEvent(eventName, parameters);

    public void SendEvent(Type[] analyticsServiceTypes, string eventName, Dictionary<string, string>? parameters) => SendEvent(eventName, parameters);

    public void SendConversionEvent(string eventName, Dictionary<string, object>? parameters)
    {
    }

    public void SendConversionEvent(Type analyticsServiceType, string eventName, Dictionary<string, object>? parameters)
    {
    }

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
    }

    public void SendImpressionEvent(Type analyticsServiceType, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
    }

    public void SetUserProperty(Type analyticsServiceType, string propertyName, string propertyValue)
    {
    }

    public void SetUserProperty(Type[] analyticsServiceTypes, string propertyName, string propertyValue)
    {
    }
}
