using System;
using System.Collections.Generic;
using System.Globalization;
using Modules.Analytics;
using Tesselune.Framework.Initialization;

namespace Modules.Adjust;

/// <summary>The Adjust analytics back end: events by token on a worker, conversion events as ad revenue.</summary>
public class AdjustAnalyticsServiceImplementor : IAnalyticsService
{
    private readonly QzAdjustSettings adjustSettings;
    private readonly SdkCallQueue sdkCalls = new SdkCallQueue();
    private string deviceId = string.Empty;

    public AdjustAnalyticsServiceImplementor(QzAdjustSettings adjustSettings)
    {
        this.adjustSettings = adjustSettings;
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public virtual bool IsAsyncWorkAvailable => true;

    public virtual bool IsAsyncInitializationEnabled => false;

    public virtual void SetDeviceId(string userId) => deviceId = userId;

    public virtual void PreInitialize()
    {
    }

    public virtual void SetUserConsent(bool isConsentAvailable) => QzAdjustManager.SetUserConsent(isConsentAvailable);

    public virtual void Initialize()
    {
        QzAdjustManager.OnAdjustInit += OnAdjustInit;
        QzAdjustManager.Initialize(adjustSettings, deviceId);
    }

    public virtual void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        sdkCalls.Post(() => QzAdjustManager.LogRichEvent(eventName, parameters));
    }

    public virtual void SendConversionEvent(string eventName, Dictionary<string, object>? parameters)
    {
        QzAdjustManager.TrackAdRevenue(eventName, parameters);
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

    public string GetAdjustUID() => QzAdjustManager.GetAdjustUID();

    private void OnAdjustInit(bool isSuccess)
    {
        QzAdjustManager.OnAdjustInit -= OnAdjustInit;
        OnServiceInitialized?.Invoke(this, isSuccess ? InitializationStatus.Success : InitializationStatus.Failed);
    }
}
