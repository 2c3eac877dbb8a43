/*
 * Covers the tab-separated library list from reading to building. Read turns lines into
 * categories, bundles and artworks and rejects a malformed line; PathOf resolves a picture's
 * source; Build must stop on entries that contradict each other. Lists are written to a temporary
 * folder that lasts for one test case.
 */
using System;
using System.IO;
using Tesselune.Puzzle.Library;
using Xunit;

namespace Tesselune.ArtworkTool.Tests;

public sealed class LibraryListTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-list-" + Guid.NewGuid().ToString("N"));

    public LibraryListTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void AListGivesCategoriesBundlesAndArtworksInOrder()
    {
        var list = LibraryList.Read(Write(
            "# comment",
            "category\tNew",
            "bundle\tDaily1\tPremium\t#102030\t#FFFFFF\t0",
            "artwork\tswam\topenclipart:animals/fish/bluewhale-md.png\tNew\tHardMode\t0\tDaily1\t0\t#BFE3F2",
            "artwork\tcat\tskimage:chelsea.png\tNew\tPaid\t30\t-\t0.5\t#FFFFFF"));

        Assert.Equal(new[] { "New" }, list.Categories);
        Assert.Equal("Daily1", list.Bundles[0].Name);
        // The hex pair 10 is 16, so red becomes 16 / 255, about 0.063, compared to four decimals.
        Assert.Equal(16f / 255f, list.Bundles[0].Background.r, 4);
        // HardMode stands in the type column, yet it is read as a flag on an artwork whose type is
        // Premium.
        Assert.True(list.Artworks[0].HardMode);
        Assert.Equal(ArtworkType.Premium, list.Artworks[0].Type);
        // A dash in the bundle column means no bundle and is read as an empty string.
        Assert.Equal((ArtworkType.Paid, 30, string.Empty), (list.Artworks[1].Type, list.Artworks[1].Cost, list.Artworks[1].Bundle));
        Assert.Equal(Path.Combine(PictureSource.SKIMAGE_ROOT, "chelsea.png"), PictureSource.PathOf(list.Artworks[1].Picture));
    }

    [Theory]
    [InlineData("artwork\tswam\topenclipart:a.png\tNew\tCheap\t0\t-\t0\t#BFE3F2")]
    [InlineData("artwork\tswam\topenclipart:a.png\tNew\tFree\t0\t-\t0\tblue")]
    [InlineData("bundle\tDaily1\tPremium\t#102030")]
    [InlineData("shape\tcircle")]
    public void ABadLineIsReportedWithItsNumber(string line)
    {
        // The good first line puts the bad one second, which is the number the message must carry.
        // The cases are an unknown type, a colour that is not hex, too few columns and an unknown
        // kind of line.
        var path = Write("category\tNew", line);

        var error = Assert.Throws<ToolException>(() => LibraryList.Read(path));

        Assert.Contains(":2:", error.Message);
    }

    [Theory]
    [InlineData("web:x.png")]
    [InlineData("openclipart:../../etc/passwd")]
    [InlineData("/tmp/x.png")]
    public void APictureFromAnywhereElseIsRefused(string picture)
    {
        // Refused in turn are an unknown source prefix, a path that climbs out of its root and a
        // bare absolute path.
        Assert.Throws<ToolException>(() => PictureSource.PathOf(picture));
    }

    [Theory]
    [InlineData("artwork\ta\tskimage:chelsea.png\tSea\tFree\t0\t-\t0\t#FFFFFF")]
    [InlineData("artwork\ta\tskimage:chelsea.png\tNew\tFree\t0\tNone\t0\t#FFFFFF")]
    [InlineData("artwork\tNew\tskimage:chelsea.png\tNew\tFree\t0\t-\t0\t#FFFFFF")]
    public void UnknownCategoriesBundlesAndRepeatedNamesStopTheBuild(string line)
    {
        // The first artwork is valid, so the added line alone is at fault: category Sea is
        // undeclared, bundle None is undeclared, or the artwork name New is taken already.
        var path = Write("category\tNew", "artwork\tNew\tskimage:chelsea.png\tNew\tFree\t0\t-\t0\t#FFFFFF", line);

        Assert.Throws<ToolException>(() => LibraryAuthor.Build(LibraryList.Read(path), Path.Combine(_folder, "out"), TextWriter.Null));
        // The asset file must not exist after a stopped build, so a half-built library cannot be
        // mistaken for a finished one.
        Assert.False(File.Exists(Path.Combine(_folder, "out", LibraryAuthor.ASSET_FILE)));
    }

    private string Write(params string[] lines)
    {
        var path = Path.Combine(_folder, "library.tsv");
        File.WriteAllLines(path, lines);
        return path;
    }
}
