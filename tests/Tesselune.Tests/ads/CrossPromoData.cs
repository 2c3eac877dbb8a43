/*
 * Carries three cross-promotion pacing numbers to the ad manager, given in the order offset, daily
 * maximum, first show number, so (2, 5, 3) means an offset of 2 and at most 5 a day.
 */
using Modules.Advertising;

namespace Tesselune.Tests.Ads;

/// <summary>Cross-promotion pacing values for a test.</summary>
public sealed class CrossPromoData : ICrossPromoAdvertisingAbTestData
{
    public CrossPromoData(int offset, int maxPerDay, int firstShowNumber)
    {
        xPromoIntersititalPresentationOffset = offset;
        xPromoInterstitialMaxPerDay = maxPerDay;
        xPromoFirstInterstitialShowNumber = firstShowNumber;
    }

    public int xPromoIntersititalPresentationOffset { get; set; }

    public int xPromoInterstitialMaxPerDay { get; set; }

    public int xPromoFirstInterstitialShowNumber { get; set; }
}
