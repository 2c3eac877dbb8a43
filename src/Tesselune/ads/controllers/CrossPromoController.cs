/*
 * Shows a cross-promotion interstitial from the first ready service and counts the shows in
 * PreferenceStore. An availability check first lets UpdateInterstitialDailyData clear an expired
 * count; ShowInterstitial then raises the count and starts the module, and the show event stamps
 * the time when the count is 1. That stamp opens the 86400-second window that later checks measure
 * against.
 */
using System;
using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>Shows cross-promotion interstitials and keeps their per-day count in the preference store.</summary>
public class CrossPromoController : AdvertisingController<CrossPromoModuleImplementor>
{
    private const string COUNT_KEY = "interstitialTimesShown";
    private const string FIRST_SHOWN_KEY = "interstitialFirstShown";
    private const int SECONDS_PER_DAY = 86400;

    public CrossPromoController(BaseAdvertisingManager owner)
        : base(owner)
    {
    }

    public int CountInterstitialShownPerDay
    {
        get => PreferenceStore.GetInt(COUNT_KEY, 0);
        set => PreferenceStore.SetInt(COUNT_KEY, value);
    }

    public int FirstInterstitialShownDataInSeconds
    {
        // With no stamp stored, -1 makes the elapsed time exceed a day, so the count is cleared on
        // each check until a first show is stamped.
        get => PreferenceStore.GetInt(FIRST_SHOWN_KEY, -1);
        set => PreferenceStore.SetInt(FIRST_SHOWN_KEY, value);
    }

    public bool IsInterstitialAvailable(string placementName, out AdvertisingServiceInfo<CrossPromoModuleImplementor>? serviceInfo)
    {
        UpdateInterstitialDailyData();
        serviceInfo = null;
        foreach (var entry in advertisingServiceInfos)
        {
            if (entry.controlledElement.IsInterstitialAvailable)
            {
                serviceInfo = entry;
                return true;
            }
        }

        return false;
    }

    public void ShowInterstitial(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        AdvertisingPlacement = adShowingPlacement;
        // IsShowing is tested last, so the daily data is refreshed even when the request is
        // refused for a running ad.
        if (IsInterstitialAvailable(adShowingPlacement, out var entry) && entry is not null && !IsShowing)
        {
            KeepCallback(callback);
            // Raised before the module call because the show event looks for a count of exactly 1.
            CountInterstitialShownPerDay += 1;
            IsShowing = true;
            entry.controlledElement.ShowInterstitial();
            return;
        }

        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    public void UpdateInterstitialDailyData()
    {
        // The window runs from the stamped show, not from midnight: at 86400 seconds the count
        // still stands, at 86401 it becomes 0.
        if (NowSeconds() - FirstInterstitialShownDataInSeconds > SECONDS_PER_DAY)
        {
            CountInterstitialShownPerDay = 0;
        }
    }

    protected override void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        base.AdvertisingService_OnAdShow(service, module, result, delay, errorDescription, adIdentifier);
        if (CountInterstitialShownPerDay == 1)
        {
            FirstInterstitialShownDataInSeconds = NowSeconds();
        }
    }

    private int NowSeconds() => unchecked((int)WallClock.Current.GetUtcNow().ToUnixTimeSeconds());
}
