/*
 * Adapts the static QzAppsFlyerManager to the attribution base class, forwarding consent, rich
 * events and cross-promotion tracking to it. Initialize subscribes for the manager's result and
 * then starts it; the result is translated into the framework's own status type and reported to
 * the base class.
 */
using System;
using System.Collections.Generic;
using Modules.Analytics;

namespace Modules.AppsFlyer;

/// <summary>The attribution service's analytics back end: events go to the Java plug-in as rich events on a worker.</summary>
public class AppsFlyerAnalyticsServiceImplementor : AttributionAnalyticsServiceImplementor
{
    private readonly AppsFlyerSettings appsFlyerSettings;

    public AppsFlyerAnalyticsServiceImplementor(AppsFlyerSettings appsFlyerSettings)
    {
        this.appsFlyerSettings = appsFlyerSettings;
    }

    public override void SetUserConsent(bool isConsentAvailable) => QzAppsFlyerManager.SetUserConsent(isConsentAvailable);

    public override void Initialize()
    {
        // Subscribed before the start so that a result raised during the call is also received.
        QzAppsFlyerManager.OnAppsFlyerInit += OnAppsFlyerInit;
        QzAppsFlyerManager.Initialize(appsFlyerSettings, DeviceId);
    }

    public string QzAppsFlyerGetAppsFlyerUID() => QzAppsFlyerManager.QzAppsFlyerGetAppsFlyerUID();

    public void TrackCrossPromoImpression(string appId, IReadOnlyDictionary<string, string> parameters, Action<bool>? callback) =>
        QzAppsFlyerManager.TrackCrossPromoImpression(appId, parameters, callback);

    public void TrackCrossPromoClick(string appId, IReadOnlyDictionary<string, string> parameters) => QzAppsFlyerManager.TrackCrossPromoClick(appId, parameters);

    protected override void LogRichEvent(string eventName, Dictionary<string, string>? parameters) => QzAppsFlyerManager.LogRichEvent(eventName, parameters);

    private void OnAppsFlyerInit(QzAppsFlyerManager.InitializationStatus status)
    {
        // Detached on the first result, so one Initialize call reports once.
        QzAppsFlyerManager.OnAppsFlyerInit -= OnAppsFlyerInit;
        // The two enums share a name, hence the full qualification. None from the manager counts
        // as Failed, since a finished start without a status is no success; only a value outside
        // the listed ones becomes the framework's None.
        var mapped = status switch
        {
            QzAppsFlyerManager.InitializationStatus.None => Tesselune.Framework.Initialization.InitializationStatus.Failed,
            QzAppsFlyerManager.InitializationStatus.Success => Tesselune.Framework.Initialization.InitializationStatus.Success,
            QzAppsFlyerManager.InitializationStatus.Failed => Tesselune.Framework.Initialization.InitializationStatus.Failed,
            QzAppsFlyerManager.InitializationStatus.Warning => Tesselune.Framework.Initialization.InitializationStatus.Warning,
            QzAppsFlyerManager.InitializationStatus.Skipped => Tesselune.Framework.Initialization.InitializationStatus.Skipped,
            _ => Tesselune.Framework.Initialization.InitializationStatus.None,
        };
        ReportInitialized(mapped);
    }
}
