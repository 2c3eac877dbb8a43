/*
 * Drives the banner from SDK events: LoadBanner creates it, the loaded event makes it available,
 * and a failed load schedules LoadBanner again after a growing delay. The constructor attaches the
 * handlers, and each passes its outcome on through the base class's Invoke methods. Timing carries
 * the request time, the response time and the retry count between these steps.
 */
using Modules.General;
using Tesselune.Engine;
using Tesselune.Platform.Ads;

namespace Modules.Advertising;

/// <summary>The mediation SDK's banner.</summary>
public class MaxBannerModuleImplementor : BannerModuleImplementor
{
    private readonly QzMaxSettings settings;
    private bool isBannerAvailable;

    public MaxBannerModuleImplementor(IAdvertisingService service, QzMaxSettings settings)
        : base(service)
    {
        this.settings = settings;
        MaxSdk.Banner.OnAdLoadedEvent += (_, info) =>
        {
            isBannerAvailable = true;
            // A good load restarts the backoff, so the next failure waits 2 seconds again.
            Timing.retryAttempt = 0;
            Timing.responseDate = MaxLoadTiming.Now();
            Invoke_OnAdRespond(Timing.ResponseDelay, AdActionResultType.Success, string.Empty, BannerId, info.NetworkName ?? string.Empty);
        };
        MaxSdk.Banner.OnAdLoadFailedEvent += (_, error) =>
        {
            Timing.responseDate = MaxLoadTiming.Now();
            // Counted before the delay is computed: the first failure gives 2 to the power 1, 2
            // seconds, the third 8, and from the sixth on it stays at 64.
            Timing.retryAttempt++;
            // The retry is queued before the error is reported, so it is already pending while
            // listeners run.
            Scheduler.Instance.CallMethodWithDelay(this, LoadBanner, Timing.NextRetryDelay(), false);
            Invoke_OnAdRespond(Timing.ResponseDelay, AdActionResultType.Error, error.Message + " Info: " + error.LoadFailureInfo, BannerId, string.Empty);
        };
        MaxSdk.Banner.OnAdClickedEvent += (_, _) => Invoke_OnAdClick(BannerId);
        MaxSdk.Banner.OnAdRevenuePaidEvent += (_, info) =>
            Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule.Banner, info), BannerId, (float)info.Revenue);
    }

    public MaxLoadTiming Timing { get; } = new();

    public string BannerId => settings.BannerId ?? string.Empty;

    public int BannerWidth => MaxSdk.IsTablet ? settings.TabletBannerWidth : settings.PhoneBannerWidth;

    public int BannerHeight => MaxSdk.IsTablet ? 90 : 50;

    public override bool IsBannerAvailable
    {
        get => isBannerAvailable;
        set => isBannerAvailable = value;
    }

    /// <summary>
    /// The answer is given right after the SDK call rather than from an SDK event. Its delay is the
    /// time since the last load response, and placementName plays no part.
    /// </summary>
    public override void ShowBanner(string placementName)
    {
        MaxSdk.ShowBanner(BannerId);
        Invoke_OnAdShow(AdActionResultType.Success, Timing.ShowDelay, string.Empty, BannerId);
    }

    public override void HideBanner()
    {
        MaxSdk.HideBanner(BannerId);
        Invoke_OnAdHide(AdActionResultType.Success, string.Empty, BannerId);
    }

    public void LoadBanner()
    {
        // Unavailable from here until the loaded event sets the flag again.
        isBannerAvailable = false;
        EngineLog.Info("Ads", "[MaxBannerModuleImplementor - LoadBanner] " + BannerId);
        Timing.requestDate = MaxLoadTiming.Now();
        // A width of zero or less is not passed on.
        if (BannerWidth > 0)
        {
            MaxSdk.SetBannerWidth(BannerId, BannerWidth);
        }

        // The parameters are texts, and bool.ToString would give "True" with a capital, hence the
        // lower-case literals.
        MaxSdk.SetBannerExtraParameter(BannerId, "adaptive_banner", settings.EnableAdaptiveBanners ? "true" : "false");
        MaxSdk.SetBannerExtraParameter(BannerId, "force_banner", settings.ForceBanners ? "true" : "false");
        MaxSdk.SetBannerExtraParameter(BannerId, "should_stop_auto_refresh_on_ad_expand", settings.ShouldStopAutoRefreshOnAdExpand ? "true" : "false");
        MaxSdk.CreateBanner(BannerId, settings.BannerPosition);
    }
}
