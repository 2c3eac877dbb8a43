using System.Collections.Generic;
using Modules.Advertising;

namespace Tesselune.Shell.Startup;

/// <summary>The game's ad rules with its own defaults; the A/B service overwrites them from the server's test parameters.</summary>
public class CustomAdvertisingTestData : IInGameAdvertisingAbTestData
{
    public Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; } = new()
    {
        [AdModule.RewardedVideo] = 10f,
        [AdModule.Interstitial] = 15f,
        [AdModule.Banner] = 5f,
    };

    /// <summary>Banners only above this player level; the smallest integer sets no minimum.</summary>
    public int minLevelForBannerShowing { get; set; } = int.MinValue;

    public int minLevelForInterstitialShowing { get; set; } = int.MinValue;

    public float delayBetweenInterstitials { get; set; } = 60f;

    public float delayBetweenInactivityInterstitials { get; set; } = 20f;

    public bool isNeedShowInactivityInterstitial { get; set; } = true;
}
