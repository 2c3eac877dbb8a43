/*
 * Checks the artwork library's data objects and the collection that holds them: rules on names,
 * types and costs, lookups, edits, and loading from the JSON asset. Most collection tests start
 * from the Library helper, which fills a fresh library with three categories, four artworks and
 * two bundles, so their expected lists and indexes follow from its order. Others use the shared
 * library instance or the player's profile, and those set up a temporary asset folder or storage
 * first and drop it at the end.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;
using Xunit;

namespace Tesselune.Tests.Puzzle.Library;

public sealed class ArtworksLibraryTests : EngineTestBase
{
    /// <summary>
    /// Matching is case-sensitive, so daily pack is an ordinary bundle. Event counts at either end
    /// of a name, one name can be both daily and event, and either of the two hides the bundle.
    /// </summary>
    [Theory]
    [InlineData("EventDaily3", true, true, true)]
    [InlineData("Daily1", true, false, true)]
    [InlineData("SummerEvent", false, true, true)]
    [InlineData("daily pack", false, false, false)]
    [InlineData("Animals", false, false, false)]
    public void BundleKindsComeFromTheName(string name, bool daily, bool isEvent, bool hidden)
    {
        var bundle = new BundleData { Name = name };

        Assert.Equal((daily, isEvent, hidden), (bundle.IsDaily, bundle.IsEvent, bundle.IsHidden));
    }

    /// <summary>
    /// A premium artwork stores no cost, so 30 becomes 0, and a negative cost is raised to 0. Free
    /// artworks may still carry a positive cost.
    /// </summary>
    [Theory]
    [InlineData(ArtworkType.Premium, 30, 0)]
    [InlineData(ArtworkType.Free, -5, 0)]
    [InlineData(ArtworkType.Free, 3, 3)]
    [InlineData(ArtworkType.Paid, 10, 10)]
    public void CostsFollowTheType(ArtworkType type, int cost, int stored)
    {
        var artwork = new ArtworkData { Type = ArtworkType.Paid, Cost = 30 };

        // The type is set before the cost, because the type decides what the cost setter keeps.
        artwork.Type = type;
        artwork.Cost = cost;

        Assert.Equal(stored, artwork.Cost);
    }

    [Fact]
    public void NewRecordsHaveTheirDefaults()
    {
        var artwork = new ArtworkData();
        var bundle = new BundleData();

        Assert.Equal(ArtworkType.Premium, artwork.Type);
        Assert.False(artwork.MeshExist);
        Assert.False(artwork.IsPartOfBundle);
        Assert.Equal(BundleType.Paid, bundle.Type);
        Assert.Equal(new Vector2(0f, -60f), bundle.PreviewOffset);
        Assert.Equal(1f, bundle.PreviewScale);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), bundle.BackgroundColor);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), bundle.BackgroundGlowColor);
    }

    /// <summary>
    /// The index is clamped to the list: with three artworks, 7 reads as 2 and -1 as 0. An empty
    /// bundle also reads 0, but no artwork stands there, so asking for its name throws.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 2)]
    [InlineData(3, -1, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(0, 5, 0)]
    public void ThePreviewIndexStaysWithinTheBundle(int artworks, int assigned, int read)
    {
        var bundle = new BundleData { Artworks = Enumerable.Range(0, artworks).Select(i => "a" + i).ToList() };

        bundle.PreviewIdx = assigned;

        Assert.Equal(read, bundle.PreviewIdx);
        if (artworks == 0)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => bundle.GetPreviewName());
        }
        else
        {
            Assert.Equal("a" + read, bundle.GetPreviewName());
        }
    }

    [Fact]
    public void LookupsKeepLibraryOrderAndGiveNewArrays()
    {
        var library = Library(out var artworks);

        Assert.Equal(new[] { "New", "Cats", "Sea" }, library.GetCategories());
        Assert.Same(artworks[1], library.GetArtworkByName("tom"));
        // Names are compared with case, here and in GetCategoryIdx below.
        Assert.Null(library.GetArtworkByName("Tom"));
        Assert.Equal(new[] { "tom", "kit" }, library.GetArtworksOfCategory(1).Select(a => a.Name));
        // Sea is a valid category without artworks, which gives an empty array; only an index
        // outside the list throws.
        Assert.Empty(library.GetArtworksOfCategory(2));
        Assert.Equal(1, library.GetCategoryIdx("Cats"));
        Assert.Equal(-1, library.GetCategoryIdx("cats"));
        Assert.Equal(2, library.GetArtworkNum(artworks[2]));
        // An artwork that is not in the library gives -1, not an exception.
        Assert.Equal(-1, library.GetArtworkNum(new ArtworkData { Type = ArtworkType.UserGenerated }));
        Assert.Same(library.Bundles[0], library.GetBundleByName("Daily1"));
        Assert.Null(library.GetBundleByName("Daily9"));

        var copy = library.GetArtworks();
        // Reversing the returned array must not reorder the library itself, so swam is still
        // first.
        Array.Reverse(copy);
        Assert.Equal("swam", library.GetArtworks()[0].Name);
        Assert.Equal((4, 3, 2), (library.TotalArtworks, library.TotalCategories, library.TotalBundles));
    }

    /// <summary>
    /// With three categories the valid indexes are 0 to 2, so 3, -1 and 5 all fall outside. The
    /// last arm of the switch below serves MoveCategoryTo, with the index as its target.
    /// </summary>
    [Theory]
    [InlineData(nameof(ArtworksLibrary.GetCategoryByIdx), 3)]
    [InlineData(nameof(ArtworksLibrary.GetArtworksOfCategory), -1)]
    [InlineData(nameof(ArtworksLibrary.RemoveAllArtworksOfCategory), 3)]
    [InlineData(nameof(ArtworksLibrary.MoveCategoryTo), 5)]
    public void AnIndexOutsideItsListFailsAndChangesNothing(string operation, int index)
    {
        var library = Library(out _);
        Action call = operation switch
        {
            nameof(ArtworksLibrary.GetCategoryByIdx) => () => library.GetCategoryByIdx(index),
            nameof(ArtworksLibrary.GetArtworksOfCategory) => () => library.GetArtworksOfCategory(index),
            nameof(ArtworksLibrary.RemoveAllArtworksOfCategory) => () => library.RemoveAllArtworksOfCategory(index),
            _ => () => library.MoveCategoryTo(0, index),
        };

        Assert.Throws<ArgumentOutOfRangeException>(call);
        // The lists are compared after the exception because the index has to be checked before
        // anything is removed or moved.
        Assert.Equal(new[] { "New", "Cats", "Sea" }, library.GetCategories());
        Assert.Equal(4, library.TotalArtworks);
    }

    [Fact]
    public void EditsKeepTheListsFreeOfDuplicates()
    {
        var library = Library(out var artworks);

        // Adding a category or artwork that is already there does nothing, and moving New from 0
        // to 2 gives Cats, Sea, New.
        library.AddCategory("Cats");
        library.MoveCategoryTo(0, 2);
        library.AddArtwork(artworks[0]);
        var extra = new ArtworkData();
        // An insert position past the end is cut to the end, so extra goes last. Inserting it
        // again at 0 is ignored and does not move it.
        library.InsertArtwork(99, extra);
        library.InsertArtwork(0, extra);
        // Moving fish to the front gives fish, swam, tom, kit, extra. The next call names an
        // artwork the library does not hold and changes nothing.
        library.MoveArtworkTo(artworks[3], 0);
        library.MoveArtworkTo(new ArtworkData(), 0);

        Assert.Equal(new[] { "Cats", "Sea", "New" }, library.GetCategories());
        Assert.Equal(new[] { artworks[3], artworks[0], artworks[1], artworks[2], extra }, library.GetArtworks());

        // Index 0 is Cats after the move above, so tom and kit go. The clean-up then drops extra,
        // which was never given a mesh, and leaves fish and swam.
        library.RemoveAllArtworksOfCategory(0);
        library.AddBundle();
        library.CleanUpBrokenRefs();
        Assert.Equal(new[] { "fish", "swam" }, library.GetArtworks().Select(a => a.Name));
        Assert.Equal(3, library.TotalBundles);
        Assert.Equal(BundleType.Paid, library.Bundles[2].Type);
    }

    [Fact]
    public void LockedDailyBundlesAreThoseTheProfileNeverUnlocked()
    {
        using var storage = new Tesselune.Tests.Foundation.Storage.StorageSandbox();
        var library = Library(out _);
        library.Bundles.Add(new BundleData { Name = "Daily2" });

        // Daily1 and Daily2 are counted and Animals is not, since its name does not make it daily.
        // Unlocking one in the profile lowers the count without touching the library.
        Assert.Equal(2, library.GetNumberOfLockedDailyBundles());
        Player.Instance.UnlockBundle("Daily1", 1000);
        Assert.Equal(1, library.GetNumberOfLockedDailyBundles());
    }

    [Fact]
    public void AMissingAssetGivesNoneAndIsTriedAgain()
    {
        using var assets = new Tesselune.Tests.General.AssetsFolder();
        // The failed lookup is not remembered, so the same property finds the asset once the file
        // exists. Only a successful load is kept, as the repeated read further down shows.
        Assert.Null(ArtworksLibrary.Instance);

        var folder = Path.Combine(assets.Root, "Resources", "Library");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "ArtworksLibrary.json"), "{\"Categories\":[\"New\"],\"Artworks\":[{\"_name\":\"a\",\"_mesh\":\"Library/a\",\"_type\":\"Paid\",\"_cost\":40,\"CategoryName\":\"New\"}]}");
        var library = ArtworksLibrary.Instance;

        Assert.NotNull(library);
        Assert.Same(library, ArtworksLibrary.Instance);
        var artwork = library!.GetArtworks().Single();
        Assert.Equal((ArtworkType.Paid, 40, "New"), (artwork.Type, artwork.Cost, artwork.CategoryName));
        // The mesh path leads to nothing, yet the artwork stays in the library with its other
        // members read; the missing mesh is only logged.
        Assert.False(artwork.MeshExist);
        Assert.Contains(LogLines, l => l.Contains("Library/a"));
    }

    // Categories New, Cats, Sea; artworks swam (New, with a mesh), tom and kit (Cats, tom with a mesh), fish (New, with a mesh).
    private static ArtworksLibrary Library(out List<ArtworkData> artworks)
    {
        // The constructor is not public, so it is called through reflection. This gives each test
        // its own library instead of the shared Instance.
        var library = (ArtworksLibrary)Activator.CreateInstance(typeof(ArtworksLibrary), nonPublic: true)!;
        foreach (var category in new[] { "New", "Cats", "Sea" })
        {
            library.AddCategory(category);
        }

        artworks = new List<ArtworkData>
        {
            Artwork("swam", "New", true),
            Artwork("tom", "Cats", true),
            Artwork("kit", "Cats", false),
            Artwork("fish", "New", true),
        };
        foreach (var artwork in artworks)
        {
            library.AddArtwork(artwork);
        }

        library.Bundles.Add(new BundleData { Name = "Daily1" });
        library.Bundles.Add(new BundleData { Name = "Animals" });
        return library;
    }

    /// <summary>
    /// The name is never set directly: the artwork takes it from the mesh when Mesh is assigned, so
    /// the mesh must be named first. Destroying the mesh afterwards leaves an artwork such as kit,
    /// which keeps its name but has lost its mesh.
    /// </summary>
    private static ArtworkData Artwork(string name, string category, bool withMesh)
    {
        var artwork = new ArtworkData { CategoryName = category };
        var mesh = PuzzleFixture.Strip(2);
        mesh.name = name;
        artwork.Mesh = mesh;
        if (!withMesh)
        {
            EngineObject.DestroyImmediate(mesh);
        }

        return artwork;
    }
}
