using System;
using System.Collections.Generic;
using Modules.Analytics;
using Tesselune.Framework.Initialization;

namespace Tesselune.Tests.Analytics;

/// <summary>A processor that writes down each call as "kind target name".</summary>
public sealed class RecordingProcessor : IAnalyticsProcessor
{
    public event Action<InitializationStatus>? OnInitialized
    {
        add { }
        remove { }
    }

    public List<string> Calls { get; } = new List<string>();

    public List<Dictionary<string, string>?> Parameters { get; } = new List<Dictionary<string, string>?>();

    public void Initialize(IAnalyticsService[] analyticsServices)
    {
    }

    public T? GetService<T>() => default;

    public void SendEvent(string eventName, Dictionary<string, string>? parameters) => Event("all", eventName, parameters);

    public void SendEvent(Type analyticsServiceType, string eventName, Dictionary<string, string>? parameters) => Event(analyticsServiceType.Name, eventName, parameters);

    public void SendConversionEvent(string eventName, Dictionary<string, object>? parameters) => Calls.Add("conversion all " + eventName);

    public void SendConversionEvent(Type analyticsServiceType, string eventName, Dictionary<string, object>? parameters) => Calls.Add("conversion " + analyticsServiceType.Name + " " + eventName);

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) => Calls.Add("impression all " + eventName);

    public void SendImpressionEvent(Type analyticsServiceType, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) => Calls.Add("impression " + analyticsServiceType.Name + " " + eventName);

    public void SetUserProperty(string propertyName, string propertyValue) => Calls.Add("property all " + propertyName);

    public void SetUserProperty(Type analyticsServiceType, string propertyName, string propertyValue) => Calls.Add("property " + analyticsServiceType.Name + " " + propertyName);

    private void Event(string target, string eventName, Dictionary<string, string>? parameters)
    {
        Calls.Add("event " + target + " " + eventName);
        Parameters.Add(parameters);
    }
}
