/*
 * Supplies starting values for the game-state interstitial switches: before the result, after
 * background and after a segment start on, and the two without an initializer start off.
 */
namespace Modules.Advertising;

/// <summary>The module's defaults for the game-state interstitials.</summary>
public class DefaultInterstitialForGameStateTestData : IInterstitialForGameStateAbTestData
{
    public bool isNeedShowInterstitialBeforeResult { get; set; } = true;

    public bool isNeedShowInterstitialAfterResult { get; set; }

    public bool isNeedShowInterstitialAfterBackground { get; set; } = true;

    public bool isNeedShowInGameRestartInterstitial { get; set; }

    public bool isNeedShowInterstitialAfterSegment { get; set; } = true;
}
