/*
 * Supplies starting values for the screen-change interstitial switches: the settings and gallery
 * ones have no initializer and start off, and only the 9-chest one starts on.
 */
namespace Modules.Advertising;

/// <summary>The module's defaults for the screen-change interstitials.</summary>
public class DefaultInterstitialForPlacementsTestData : IInterstitialForPlacementsAbTestData
{
    public bool isNeedShowSettingsOpenInterstitials { get; set; }

    public bool isNeedShowSettingsCloseInterstitials { get; set; }

    public bool isNeedShowGalleryOpenInterstitials { get; set; }

    public bool isNeedShowGalleryCloseInterstitials { get; set; }

    public bool isNeedShow9ChestInterstitial { get; set; } = true;
}
