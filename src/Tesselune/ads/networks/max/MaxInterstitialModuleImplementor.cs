/*
 * Keeps an interstitial loaded by running a cycle on SDK events: LoadInterstitial requests an ad,
 * OnLoaded or OnLoadFailed takes the answer, and closing the ad or failing to display it requests
 * the next one. A failed load is retried through the scheduler with a growing delay. Timing and
 * the availability flag are shared by all these steps.
 */
using Modules.General;
using Tesselune.Engine;
using Tesselune.Platform.Ads;

namespace Modules.Advertising;

/// <summary>The mediation SDK's interstitial.</summary>
public class MaxInterstitialModuleImplementor : InterstitialModuleImplementor
{
    private readonly QzMaxSettings settings;
    private bool isInterstitialAvailable;

    /// <summary>True from construction; the SDK's wrappers keep it for a first load of their own, nothing here reads it.</summary>
    protected bool isFirstLoad = true;

    public MaxInterstitialModuleImplementor(IAdvertisingService service, QzMaxSettings settings)
        : base(service)
    {
        this.settings = settings;
        MaxSdk.Interstitial.OnAdLoadedEvent += (_, info) => OnLoaded(info);
        MaxSdk.Interstitial.OnAdLoadFailedEvent += (_, error) => OnLoadFailed(error);
        // ShowDelay runs from the last load response to now: loaded at 12:00:00 and displayed at
        // 12:00:05 gives 5000.
        MaxSdk.Interstitial.OnAdDisplayedEvent += (_, _) => Invoke_OnAdShow(AdActionResultType.Success, Timing.ShowDelay, string.Empty, InterstitialId);
        MaxSdk.Interstitial.OnAdDisplayFailedEvent += (_, error, _) =>
        {
            // The reload comes first, so listeners told of the error already find the old ad
            // marked unavailable. LoadInterstitial moves only requestDate, so ShowDelay still
            // counts from the earlier response.
            LoadInterstitial();
            Invoke_OnAdShow(AdActionResultType.Error, Timing.ShowDelay, error.Message + " Info: " + error.LoadFailureInfo, InterstitialId);
        };
        MaxSdk.Interstitial.OnAdHiddenEvent += (_, _) =>
        {
            // Reloads before answering, for the same reason as a failed display. A close is
            // reported as Skip in each case, since no reward is tracked here.
            LoadInterstitial();
            Invoke_OnAdHide(AdActionResultType.Skip, string.Empty, InterstitialId);
        };
        MaxSdk.Interstitial.OnAdClickedEvent += (_, _) => Invoke_OnAdClick(InterstitialId);
        MaxSdk.Interstitial.OnAdRevenuePaidEvent += (_, info) =>
        {
            EngineLog.Info("Ads", string.Format("---> Inter1 revenue paid {0}", info.Revenue));
            Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule.Interstitial, info), InterstitialId, (float)info.Revenue);
        };
    }

    public MaxLoadTiming Timing { get; } = new();

    public string InterstitialId => settings.InterstitialId ?? string.Empty;

    public override bool IsInterstitialAvailable
    {
        get => isInterstitialAvailable;
        set => isInterstitialAvailable = value;
    }

    /// <summary>
    /// The outcome is not known on return; it arrives through the displayed or display-failed
    /// event.
    /// </summary>
    public override void ShowInterstitial(string placementName) => MaxSdk.ShowInterstitial(InterstitialId, placementName);

    public void LoadInterstitial()
    {
        // Cleared before the request, since clearing it afterwards would wipe out a loaded answer
        // raised during the call.
        isInterstitialAvailable = false;
        Timing.requestDate = MaxLoadTiming.Now();
        EngineLog.Info("Ads", "[MaxInterstitialModuleImplementor - LoadInterstitial] " + InterstitialId);
        MaxSdk.LoadInterstitial(InterstitialId);
        Invoke_OnAdRequested(InterstitialId);
    }

    private void OnLoaded(MaxAdInfo info)
    {
        isInterstitialAvailable = true;
        // Ends the run of failures, so the next retry delay starts from 2 seconds.
        Timing.retryAttempt = 0;
        Timing.responseDate = MaxLoadTiming.Now();
        Invoke_OnAdRespond(Timing.ResponseDelay, AdActionResultType.Success, string.Empty, InterstitialId, info.NetworkName ?? string.Empty);
    }

    private void OnLoadFailed(MaxErrorInfo error)
    {
        Timing.responseDate = MaxLoadTiming.Now();
        // Must precede NextRetryDelay, which reads the count: the second failure in a row waits 4
        // seconds, the sixth and later ones 64.
        Timing.retryAttempt++;
        Scheduler.Instance.CallMethodWithDelay(this, LoadInterstitial, Timing.NextRetryDelay(), false);
        Invoke_OnAdRespond(Timing.ResponseDelay, AdActionResultType.Error, error.Message + " Info: " + error.LoadFailureInfo, InterstitialId, string.Empty);
    }
}
