/*
 * Declares one on-off switch for each screen change at which an interstitial may show;
 * DefaultInterstitialForPlacementsTestData implements it with the starting values.
 */
namespace Modules.Advertising;

/// <summary>Which screen-change interstitials an A/B test allows.</summary>
public interface IInterstitialForPlacementsAbTestData : IAdvertisingAbTestData
{
    bool isNeedShowSettingsOpenInterstitials { get; set; }

    bool isNeedShowSettingsCloseInterstitials { get; set; }

    bool isNeedShowGalleryOpenInterstitials { get; set; }

    bool isNeedShowGalleryCloseInterstitials { get; set; }

    bool isNeedShow9ChestInterstitial { get; set; }
}
