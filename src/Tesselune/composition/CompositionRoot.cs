using System.Collections.Generic;
using System.Reflection;
using Modules.General.Reflection;
using Modules.Privacy;
using Modules.Strata;
using Tesselune.Ads;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;

namespace Tesselune.Composition;

/// <summary>
/// Hands the lower layers what only the whole game knows: the core's application delegate and banner, the game's
/// ads, and the answers to a first start. Installed once per process, before the engine starts; what it installs
/// is kept across the engine's resets.
/// </summary>
public static class CompositionRoot
{
    private static bool s_installed;

    /// <summary>The assemblies of the game's layers, lowest first; each may use only those before it.</summary>
    public static IReadOnlyList<Assembly> Layers { get; } = new[]
    {
        typeof(GameAssemblies).Assembly,
        typeof(Player).Assembly,
        typeof(AppHost).Assembly,
        typeof(QzPrivacyManager).Assembly,
        typeof(Game).Assembly,
        typeof(ArtworkData).Assembly,
        typeof(AdsHelper).Assembly,
        typeof(CheatManager).Assembly,
        typeof(CompositionRoot).Assembly,
    };

    /// <summary>Installs the game's wiring; a second call does nothing.</summary>
    public static void Install()
    {
        if (s_installed)
        {
            return;
        }

        s_installed = true;
        GameAssemblies.Register(Layers);
        CoreTemplate.Composition = new CoreComposition();
        GameAds.Current = new AdsHelperGameAds();

        // The privacy answer is given before the first profile exists; a fresh profile must not ask it again.
        Player.OnFirstStart += QzPrivacyManager.ClearPlayerPrefs;
        Player.OnFirstStart += ArtworksLibrary.TryToDeleteAllArtworksFiles;
    }
}
