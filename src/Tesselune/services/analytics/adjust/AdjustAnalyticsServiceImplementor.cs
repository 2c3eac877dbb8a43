/*
 * Adapts the static QzAdjustManager to the analytics back end's base class, passing on consent,
 * events and ad revenue. Initialize starts the wrapper, whose one-time result comes back through
 * OnAdjustInit and is reported to the base class.
 */
using System.Collections.Generic;
using Modules.Analytics;
using Tesselune.Framework.Initialization;

namespace Modules.Adjust;

/// <summary>The Adjust analytics back end: events by token on a worker, conversion events as ad revenue.</summary>
public class AdjustAnalyticsServiceImplementor : AttributionAnalyticsServiceImplementor
{
    private readonly QzAdjustSettings adjustSettings;

    public AdjustAnalyticsServiceImplementor(QzAdjustSettings adjustSettings)
    {
        this.adjustSettings = adjustSettings;
    }

    public override void SetUserConsent(bool isConsentAvailable) => QzAdjustManager.SetUserConsent(isConsentAvailable);

    public override void Initialize()
    {
        // Subscribed first because QzAdjustManager.Initialize raises OnAdjustInit before it
        // returns; a later subscription would miss the result.
        QzAdjustManager.OnAdjustInit += OnAdjustInit;
        QzAdjustManager.Initialize(adjustSettings, DeviceId);
    }

    public override void SendConversionEvent(string eventName, Dictionary<string, object>? parameters)
    {
        QzAdjustManager.TrackAdRevenue(eventName, parameters);
    }

    public string GetAdjustUID() => QzAdjustManager.GetAdjustUID();

    protected override void LogRichEvent(string eventName, Dictionary<string, string>? parameters) => QzAdjustManager.LogRichEvent(eventName, parameters);

    private void OnAdjustInit(bool isSuccess)
    {
        QzAdjustManager.OnAdjustInit -= OnAdjustInit;
        ReportInitialized(isSuccess ? InitializationStatus.Success : InitializationStatus.Failed);
    }
}
