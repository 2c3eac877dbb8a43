using System.Collections.Generic;

namespace Modules.Advertising;

/// <summary>The ad rules that the A/B service may tune, as the advertising manager reads them from the game.</summary>
public interface IInGameAdvertisingAbTestData : IAdvertisingAbTestData
{
    Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; }

    int minLevelForBannerShowing { get; set; }

    int minLevelForInterstitialShowing { get; set; }

    float delayBetweenInterstitials { get; set; }

    float delayBetweenInactivityInterstitials { get; set; }

    bool isNeedShowInactivityInterstitial { get; set; }
}
