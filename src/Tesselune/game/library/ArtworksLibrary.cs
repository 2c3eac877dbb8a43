using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Library;

/// <summary>The catalogue of the artworks that ship with the game, a settings asset of the game's resources.</summary>
public class ArtworksLibrary : SettingsAsset
{
    public const string RESOURCE_PATH = "Library/ArtworksLibrary";

    private static ArtworksLibrary? _instance;

    static ArtworksLibrary()
    {
        // A reset engine has forgotten every object and asset.
        EngineLoop.Resetting += () => _instance = null;
    }

    /// <summary>The artworks in library order.</summary>
    public List<ArtworkData> Artworks { get; set; } = new();

    /// <summary>The library, loaded on first use and kept; none while the asset is missing (the next call tries again).</summary>
    public static ArtworksLibrary? Instance
    {
        get
        {
            if (_instance is null || !_instance.IsAlive)
            {
                _instance = Resources.Load<ArtworksLibrary>(RESOURCE_PATH);
            }

            return _instance;
        }
    }

    /// <summary>A new array of every artwork, in library order.</summary>
    public ArtworkData[] GetArtworks() => Artworks.ToArray();
}
