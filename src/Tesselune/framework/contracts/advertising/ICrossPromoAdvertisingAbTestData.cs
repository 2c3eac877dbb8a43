/*
 * Adds three settable whole-number limits for cross-promotion interstitials to the test data the
 * advertising manager accepts.
 */
namespace Modules.Advertising;

/// <summary>A/B test data of cross-promotion interstitials.</summary>
public interface ICrossPromoAdvertisingAbTestData : IAdvertisingAbTestData
{
    int xPromoIntersititalPresentationOffset { get; set; }

    int xPromoInterstitialMaxPerDay { get; set; }

    int xPromoFirstInterstitialShowNumber { get; set; }
}
