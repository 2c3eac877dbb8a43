using System;
using System.Collections.Generic;
using System.Globalization;
using Modules.Analytics;
using Tesselune.Framework.Initialization;

namespace Modules.AppsFlyer;

/// <summary>The attribution service's analytics back end: events go to the Java plug-in as rich events on a worker.</summary>
public class AppsFlyerAnalyticsServiceImplementor : IAnalyticsService
{
    private readonly AppsFlyerSettings appsFlyerSettings;
    private readonly SdkCallQueue sdkCalls = new SdkCallQueue();
    private string deviceId = string.Empty;

    public AppsFlyerAnalyticsServiceImplementor(AppsFlyerSettings appsFlyerSettings)
    {
        this.appsFlyerSettings = appsFlyerSettings;
    }

    public event Action<IInitializable, Tesselune.Framework.Initialization.InitializationStatus>? OnServiceInitialized;

    public virtual bool IsAsyncWorkAvailable => true;

    public virtual bool IsAsyncInitializationEnabled => false;

    public virtual void SetDeviceId(string userId) => deviceId = userId;

    public virtual void PreInitialize()
    {
    }

    public virtual void SetUserConsent(bool isConsentAvailable) => QzAppsFlyerManager.SetUserConsent(isConsentAvailable);

    public virtual void Initialize()
    {
        QzAppsFlyerManager.OnAppsFlyerInit += OnAppsFlyerInit;
        QzAppsFlyerManager.Initialize(appsFlyerSettings, deviceId);
    }

    public virtual void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        sdkCalls.Post(() => QzAppsFlyerManager.LogRichEvent(eventName, parameters));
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

    public string QzAppsFlyerGetAppsFlyerUID() => QzAppsFlyerManager.QzAppsFlyerGetAppsFlyerUID();

    public void TrackCrossPromoImpression(string appId, IReadOnlyDictionary<string, string> parameters, Action<bool>? callback) =>
        QzAppsFlyerManager.TrackCrossPromoImpression(appId, parameters, callback);

    public void TrackCrossPromoClick(string appId, IReadOnlyDictionary<string, string> parameters) => QzAppsFlyerManager.TrackCrossPromoClick(appId, parameters);

    private void OnAppsFlyerInit(QzAppsFlyerManager.InitializationStatus status)
    {
        QzAppsFlyerManager.OnAppsFlyerInit -= OnAppsFlyerInit;
        var mapped = status switch
        {
            QzAppsFlyerManager.InitializationStatus.None => Tesselune.Framework.Initialization.InitializationStatus.Failed,
            QzAppsFlyerManager.InitializationStatus.Success => Tesselune.Framework.Initialization.InitializationStatus.Success,
            QzAppsFlyerManager.InitializationStatus.Failed => Tesselune.Framework.Initialization.InitializationStatus.Failed,
            QzAppsFlyerManager.InitializationStatus.Warning => Tesselune.Framework.Initialization.InitializationStatus.Warning,
            QzAppsFlyerManager.InitializationStatus.Skipped => Tesselune.Framework.Initialization.InitializationStatus.Skipped,
            _ => Tesselune.Framework.Initialization.InitializationStatus.None,
        };
        OnServiceInitialized?.Invoke(this, mapped);
    }
}
