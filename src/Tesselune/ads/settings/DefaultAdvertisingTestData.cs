/*
 * Supplies starting values for the general ad rules, each of which can be replaced through its
 * setter.
 */
using System.Collections.Generic;

namespace Modules.Advertising;

/// <summary>The module's own ad rule values, used where a game supplies none.</summary>
public class DefaultAdvertisingTestData : IInGameAdvertisingAbTestData
{
    /// <summary>
    /// Built anew for each instance, so changing one instance's entries leaves the others alone.
    /// </summary>
    public Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; } = new()
    {
        [AdModule.RewardedVideo] = 10f,
        [AdModule.Interstitial] = 15f,
        [AdModule.Banner] = 5f,
    };

    /// <summary>
    /// Has no initializer and so starts at 0, as does the interstitial level below.
    /// </summary>
    public int minLevelForBannerShowing { get; set; }

    public int minLevelForInterstitialShowing { get; set; }

    public float delayBetweenInterstitials { get; set; } = 30f;

    public bool isNeedShowInactivityInterstitial { get; set; } = true;

    public float delayBetweenInactivityInterstitials { get; set; } = 60f;
}
