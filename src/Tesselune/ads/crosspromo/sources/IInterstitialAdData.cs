/*
 * Adds a description, banners and playable pages to the shared ad data, by orientation.
 */
using Modules.Advertising;

namespace CrossPromo.Sources;

public interface IInterstitialAdData : ICrossPromoAdData
{
    string AppDescription { get; }

    string BannerPortraitUrl { get; }

    string BannerLandscapeUrl { get; }

    string PlayableAdPortraitUrl { get; }

    string PlayableAdLandscapeUrl { get; }
}
