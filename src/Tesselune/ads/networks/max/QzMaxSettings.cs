using System.Collections.Generic;
using Modules.General.HelperClasses;

namespace Modules.Advertising;

/// <summary>The mediation SDK's key and ad unit ids (deployment values, empty here) and its banner options.</summary>
public class QzMaxSettings : ScriptableSingleton<QzMaxSettings>
{
    public const int TOP_CENTER = 1;
    public const int BOTTOM_CENTER = 7;

    public static readonly List<string> DefaultAdapters = new()
    {
        "adcolony", "applovin", "chartboost", "facebook", "google", "inmobi", "ironsource", "mintegral", "pangle", "tapjoy", "unityads", "vungle", "yandex",
    };

    public string SdkKey = string.Empty;
    public bool IsBannerEnabled = true;
    public string BannerId = string.Empty;
    public bool IsInterstitialEnabled = true;
    public string InterstitialId = string.Empty;
    public bool IsRewardedEnabled = true;
    public string RewardedId = string.Empty;
    public int BannerPosition = BOTTOM_CENTER;
    public int PhoneBannerWidth = 320;
    public int TabletBannerWidth = 728;
    public bool EnableAdaptiveBanners;
    public bool ForceBanners;
    public bool ShouldStopAutoRefreshOnAdExpand = true;
    public bool IsNonDefaultAdaptersInUse;
    public List<string> AdaptersOverride = new();

    /// <summary>The adapters the build includes: the hand-picked list when one is in use, else the default set (build tooling).</summary>
    public List<string> EnabledAdapters => IsNonDefaultAdaptersInUse ? AdaptersOverride : DefaultAdapters;

    /// <summary>Whether the build includes the named adapter; false without a settings asset (build tooling).</summary>
    public static bool IsAdapterEnabled(string adapterName) => DoesInstanceExist && Instance.EnabledAdapters.Contains(adapterName);
}
