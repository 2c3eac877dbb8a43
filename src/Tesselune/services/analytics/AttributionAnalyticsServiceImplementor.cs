using System;
using System.Collections.Generic;
using System.Globalization;
using Tesselune.Framework.Initialization;

namespace Modules.Analytics;

/// <summary>
/// What the two attribution back ends share: events posted to the SDK on a worker, impressions sent as events with
/// their revenue, no user properties, and the device id kept for the SDK's start.
/// </summary>
public abstract class AttributionAnalyticsServiceImplementor : IAnalyticsService
{
    private readonly SdkCallQueue sdkCalls = new SdkCallQueue();
    private string deviceId = string.Empty;

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public virtual bool IsAsyncWorkAvailable => true;

    public virtual bool IsAsyncInitializationEnabled => false;

    protected string DeviceId => deviceId;

    public virtual void SetDeviceId(string userId) => deviceId = userId;

    public virtual void PreInitialize()
    {
    }

    public abstract void SetUserConsent(bool isConsentAvailable);

    public abstract void Initialize();

    public virtual void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        sdkCalls.Post(() => LogRichEvent(eventName, parameters));
    }

    public virtual void SendConversionEvent(string eventName, Dictionary<string, object>? parameters)
    {
    }

    public virtual void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        SendEvent(eventName, new Dictionary<string, string>
        {
            ["unit_id"] = adIdentifier,
            ["af_revenue"] = revenue.ToString("F17", CultureInfo.InvariantCulture),
            ["impression_json_data"] = impressionJsonData,
            ["session_id"] = sessionId,
        });
    }

    public virtual void SetUserProperty(string propertyName, string propertyValue)
    {
    }

    /// <summary>The SDK's own event call; it runs on the worker.</summary>
    protected abstract void LogRichEvent(string eventName, Dictionary<string, string>? parameters);

    protected void ReportInitialized(InitializationStatus status) => OnServiceInitialized?.Invoke(this, status);
}
