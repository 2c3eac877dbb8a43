/*
 * Declares the tunable values as read-only properties on top of those inherited from
 * ICrossPromoAdvertisingAbTestData.
 */
using System.Collections.Generic;
using Modules.Advertising;
using Tesselune.Engine;

namespace CrossPromo;

/// <summary>The A/B-tunable values of cross-promotion's views.</summary>
public interface ICrossPromoAbTestData : ICrossPromoAdvertisingAbTestData
{
    Color xPromoInterstitialAppNameColor { get; }

    Color xPromoInterstitialAppNameShadowColor { get; }

    Color xPromoInterstitialBackgroundColor { get; }

    float xPromoInterstitialSkipButtonShowDelay { get; }

    float xPromoInterstitialCloseButtonShowDelay { get; }

    int xPromoInGameStartLevel { get; }

    bool xPromoInGameCloseOnClick { get; }

    bool xPromoInterstitialIsVideoLooped { get; }

    bool xPromoInterstitialCloseOnCLick { get; }

    /// <summary>
    /// Placement is a flags enum, so a combined value such as InGame | MainMenu (3) is a key of its
    /// own and does not find the entries for 1 or 2.
    /// </summary>
    IReadOnlyDictionary<Placement, InGamePlacementData> crossPromoInGameSettings { get; }
}
