/*
 * Declares one on-off switch for each game-state moment at which an interstitial may show;
 * DefaultInterstitialForGameStateTestData implements it with the starting values.
 */
namespace Modules.Advertising;

/// <summary>Which game-state interstitials an A/B test allows.</summary>
public interface IInterstitialForGameStateAbTestData : IAdvertisingAbTestData
{
    bool isNeedShowInterstitialBeforeResult { get; set; }

    bool isNeedShowInterstitialAfterResult { get; set; }

    bool isNeedShowInterstitialAfterBackground { get; set; }

    bool isNeedShowInterstitialAfterSegment { get; set; }

    bool isNeedShowInGameRestartInterstitial { get; set; }
}
