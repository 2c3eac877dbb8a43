/*
 * Holds the settings that cross-promotion reads through ICrossPromoAbTestData, with defaults that
 * stand until a property is set. The constructors also build the map of in-game placements, for
 * MainMenu alone when no placements are given.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;

namespace CrossPromo;

/// <summary>Cross-promotion's A/B data with its defaults; the property names are the experiment's keys.</summary>
public sealed class CrossPromoAbTestData : ICrossPromoAbTestData
{
    public CrossPromoAbTestData()
        : this(new[] { Placement.MainMenu })
    {
    }

    public CrossPromoAbTestData(IEnumerable<Placement> placements)
    {
        // Distinct keeps a repeated placement from making ToDictionary throw on a duplicate key;
        // each placement gets an InGamePlacementData object of its own.
        crossPromoInGameSettings = placements.Distinct().ToDictionary(placement => placement, _ => new InGamePlacementData());
    }

    public Color xPromoInterstitialAppNameColor { get; set; } = Color.white;

    public Color xPromoInterstitialAppNameShadowColor { get; set; } = Color.black;

    public Color xPromoInterstitialBackgroundColor { get; set; } = Color.black;

    public float xPromoInterstitialSkipButtonShowDelay { get; set; } = 4f;

    public float xPromoInterstitialCloseButtonShowDelay { get; set; } = 2f;

    /// <summary>
    /// Renaming this property would change the key it is matched by.
    /// </summary>
    public int xPromoIntersititalPresentationOffset { get; set; } = 4;

    public int xPromoInterstitialMaxPerDay { get; set; } = 3;

    public int xPromoFirstInterstitialShowNumber { get; set; } = 4;

    public int xPromoInGameStartLevel { get; set; } = 1;

    public bool xPromoInterstitialIsVideoLooped { get; set; }

    public bool xPromoInGameCloseOnClick { get; set; }

    public bool xPromoInterstitialCloseOnCLick { get; set; } = true;

    /// <summary>The placements where in-game windows may show, each with its window's layout.</summary>
    public Dictionary<Placement, InGamePlacementData> crossPromoInGameSettings { get; set; }

    /// <summary>
    /// The interface exposes the same dictionary without its mutators, so changes made through the
    /// class show there too.
    /// </summary>
    IReadOnlyDictionary<Placement, InGamePlacementData> ICrossPromoAbTestData.crossPromoInGameSettings => crossPromoInGameSettings;
}
