using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Puzzle.PhotoImport;

namespace Tesselune.Puzzle.Library;

/// <summary>
/// The catalogue of the artworks that ship with the game, a settings asset of the game's resources: the
/// ordered categories, artworks and bundles, with lookups by name, category and bundle. Lookups compare
/// names ordinally and give new arrays; the records inside are shared.
/// </summary>
public class ArtworksLibrary : SettingsAsset
{
    public const string RESOURCE_PATH = "Library/ArtworksLibrary";

    private static ArtworksLibrary? _instance;

    static ArtworksLibrary()
    {
        // A reset engine has forgotten every object and asset.
        EngineLoop.Resetting += () => _instance = null;
    }

    /// <summary>The category names; a category's position is its index everywhere.</summary>
    public List<string> Categories { get; private set; } = new();

    /// <summary>The artworks in library order; an artwork's position is its number.</summary>
    public List<ArtworkData> Artworks { get; private set; } = new();

    public List<BundleData> Bundles { get; private set; } = new();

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

    public int TotalArtworks => Artworks.Count;

    public int TotalCategories => Categories.Count;

    public int TotalBundles => Bundles.Count;

    /// <summary>A new array of every artwork, in library order.</summary>
    public ArtworkData[] GetArtworks() => Artworks.ToArray();

    /// <summary>
    /// Deletes the stored files of every artwork of the library (mesh and progress, with their copies): a first start
    /// keeps nothing of an earlier player's.
    /// </summary>
    public static void TryToDeleteAllArtworksFiles()
    {
        if (Instance is not { } library)
        {
            return;
        }

        foreach (var artwork in library.GetArtworks())
        {
            PhotoArtwork.Delete(artwork.Name);
        }
    }

    /// <summary>The artwork's position, by identity of the record; -1 for one not in the library.</summary>
    public int GetArtworkNum(ArtworkData artwork)
    {
        for (var i = 0; i < Artworks.Count; i++)
        {
            if (ReferenceEquals(Artworks[i], artwork))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Every artwork of the category at idx; out of range only while there are artworks to test.</summary>
    public ArtworkData[] GetArtworksOfCategory(int idx)
    {
        var result = new List<ArtworkData>();
        if (Artworks.Count == 0)
        {
            return result.ToArray();
        }

        var category = Categories[idx];
        foreach (var artwork in Artworks)
        {
            if (string.Equals(artwork.CategoryName, category, StringComparison.Ordinal))
            {
                result.Add(artwork);
            }
        }

        return result.ToArray();
    }

    public ArtworkData? GetArtworkByName(string name)
    {
        foreach (var artwork in Artworks)
        {
            if (string.Equals(artwork.Name, name, StringComparison.Ordinal))
            {
                return artwork;
            }
        }

        return null;
    }

    public string[] GetCategories() => Categories.ToArray();

    public string GetCategoryByIdx(int idx) => Categories[idx];

    public int GetCategoryIdx(string name) => Categories.FindIndex(c => string.Equals(c, name, StringComparison.Ordinal));

    public BundleData[] GetBundles() => Bundles.ToArray();

    public BundleData? GetBundleByName(string name)
    {
        foreach (var bundle in Bundles)
        {
            if (string.Equals(bundle.Name, name, StringComparison.Ordinal))
            {
                return bundle;
            }
        }

        return null;
    }

    /// <summary>Daily bundles the player has never unlocked (unlock time 0 in the profile).</summary>
    public int GetNumberOfLockedDailyBundles()
    {
        var count = 0;
        foreach (var bundle in Bundles)
        {
            if (bundle.IsDaily && Player.Instance.GetBundleUnlockTime(bundle.Name) == 0)
            {
                count++;
            }
        }

        return count;
    }

    public void AddCategory(string name) => Categories.AddExclusive(name);

    /// <summary>Moves a category; insertTo counts in the list after the removal.</summary>
    public void MoveCategoryTo(int category, int insertTo)
    {
        var name = Categories[category];
        if (insertTo < 0 || insertTo > Categories.Count - 1)
        {
            throw new ArgumentOutOfRangeException(nameof(insertTo));
        }

        Categories.RemoveAt(category);
        Categories.Insert(insertTo, name);
    }

    public void AddArtwork(ArtworkData artwork) => Artworks.AddExclusive(artwork);

    /// <summary>Inserts at idx clamped to the list (appends past its end); a record already held stays where it is.</summary>
    public void InsertArtwork(int idx, ArtworkData artwork) => Artworks.InsertExclusive(idx, artwork);

    public void MoveArtworkTo(ArtworkData artwork, int insertTo)
    {
        var at = GetArtworkNum(artwork);
        if (at < 0)
        {
            return;
        }

        Artworks.RemoveAt(at);
        Artworks.InsertExclusive(insertTo, artwork);
    }

    /// <summary>Removes every artwork of the category at idx; out of range only while there are artworks.</summary>
    public void RemoveAllArtworksOfCategory(int idx)
    {
        if (Artworks.Count == 0)
        {
            return;
        }

        var category = Categories[idx];
        Artworks.RemoveAll(a => string.Equals(a.CategoryName, category, StringComparison.Ordinal));
    }

    public void AddBundle() => Bundles.Add(new BundleData());

    /// <summary>Drops every artwork whose mesh is missing.</summary>
    public void CleanUpBrokenRefs() => Artworks.RemoveAll(a => !a.MeshExist);
}
