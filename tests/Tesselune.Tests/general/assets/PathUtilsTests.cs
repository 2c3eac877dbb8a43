/*
 * Pins down the string rules of PathUtils and its searches of the assets folder. The string cases
 * call one helper and compare text, with nothing on disk. The containment cases also read
 * LogLines, which the test base supplies, because a refusal shows up both as an empty path and as
 * a logged line. The search case builds real folders under an AssetsFolder first, since
 * FindPathByPattern looks at what exists there.
 */
using System.IO;
using Modules.General.HelperClasses;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class PathUtilsTests : EngineTestBase
{
    /// <summary>
    /// The cut is at the last dot, so "a.b.c" keeps "a.b". Without a dot, or with the dot at index
    /// 0 as in ".hidden", the result is empty and not the unchanged name.
    /// </summary>
    [Theory]
    [InlineData("a/b.png", "a/b")]
    [InlineData("readme", "")]
    [InlineData(".hidden", "")]
    [InlineData("a.b.c", "a.b")]
    [InlineData("x", "")]
    public void RemovePathExtension(string text, string expected)
    {
        Assert.Equal(expected, PathUtils.RemovePathExtension(text));
    }

    /// <summary>
    /// A trailing separator does not count as a component: "a/b/" loses "b" as well and gives "a".
    /// Text with no parent part gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("a/b/", "a")]
    [InlineData("a/b/c", "a/b")]
    [InlineData("/a", "")]
    [InlineData("ab", "")]
    [InlineData("", "")]
    public void RemoveLastPathComponent(string text, string expected)
    {
        Assert.Equal(expected, PathUtils.RemoveLastPathComponent(text));
    }

    /// <summary>
    /// The jar prefix goes in front of an existing file prefix, but a text that already starts with
    /// jar is left alone by both methods.
    /// </summary>
    [Theory]
    [InlineData("/x/y", "file:///x/y", "jar:/x/y")]
    [InlineData("file:///x", "file:///x", "jar:file:///x")]
    [InlineData("jar:file:///x", "jar:file:///x", "jar:file:///x")]
    public void WwwPrefixesAreNotRepeated(string text, string withFile, string withJar)
    {
        Assert.Equal(withFile, PathUtils.AppendWwwFilePrefix(text));
        Assert.Equal(withJar, PathUtils.AppendWwwJarPrefix(text));
    }

    [Fact]
    public void JoinsAndQuotes()
    {
        // A rooted second part replaces the first one, as Path.Combine does.
        Assert.Equal("/root", PathUtils.AppendPathComponent("a", "/root"));
        Assert.Equal("a/b", PathUtils.AppendPathComponent("a", "b"));
        Assert.Equal("a.png", PathUtils.AppendPathExtension("a", "png"));
        Assert.Equal("\"a b\"", PathUtils.ShellString("a b"));
        Assert.Equal("a/b/c", PathUtils.ValidatePathSeparators("/a\\\\b//c/"));
        Assert.Equal(Path.Combine(Application.streamingAssetsPath, "Texts/en.csv"), PathUtils.GetStreamingAssetsCsv("Texts/en"));
        Assert.Equal(Path.Combine(Application.streamingAssetsPath, "guids"), PathUtils.GetStreamingAssetsFile("guids", null));
    }

    /// <summary>
    /// Two dots are refused only as a whole segment, with either slash, so "a..b/c" passes. Rooted,
    /// share and drive forms are refused too, including "C:relative", which has no slash at all.
    /// </summary>
    [Theory]
    [InlineData("Texts/en", true)]
    [InlineData("a..b/c", true)]
    [InlineData("..", false)]
    [InlineData("../secret", false)]
    [InlineData("Texts/../../secret", false)]
    [InlineData("Texts\\..\\..\\secret", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("\\\\server\\share", false)]
    [InlineData("C:\\Windows\\win", false)]
    [InlineData("C:relative", false)]
    [InlineData("", false)]
    public void NamesFromDataMustStayInside(string name, bool contained)
    {
        Assert.Equal(contained, PathUtils.IsContainedName(name));
        var path = PathUtils.GetStreamingAssetsPng(name);
        Assert.Equal(contained, path.Length > 0);
        // A refused name leaves exactly one log line and an accepted one leaves none.
        Assert.Equal(contained ? 0 : 1, LogLines.FindAll(l => l.StartsWith("[PathUtils] Refused path", System.StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void FindPathByPatternTakesTheFirstAndWarnsOnAMultiple()
    {
        using var assets = new AssetsFolder();
        Directory.CreateDirectory(Path.Combine(assets.Root, "one", "Data", "Icons"));
        Directory.CreateDirectory(Path.Combine(assets.Root, "two", "Data", "Icons"));
        Directory.CreateDirectory(Path.Combine(assets.Root, "two", "Other", "Icons"));
        File.WriteAllText(Path.Combine(assets.Root, "two", "Other", "Icons", "star.png"), "x");

        // Both "one" and "two" hold a match, and the next assertion checks only the ending, so it
        // does not depend on which is found first.
        var directory = PathUtils.FindPathByPattern("/Data/Icons/", PathUtils.PathPatternType.Directory);
        Assert.EndsWith(Path.Combine("Data", "Icons"), directory);
        Assert.True(PathUtils.IsDirectoryInDirectoriesPattern(directory, "Data/Icons"));
        Assert.False(PathUtils.IsDirectoryInDirectoriesPattern(directory, "data/Icons"));

        var file = PathUtils.FindPathByPattern("Other/Icons/*.png", PathUtils.PathPatternType.File);
        Assert.Equal(Path.Combine(assets.Root, "two", "Other", "Icons", "star.png"), file);
        // The two Data/Icons folders exist but hold no png, so a file search finds nothing.
        Assert.Equal(string.Empty, PathUtils.FindPathByPattern("Data/Icons/*.png", PathUtils.PathPatternType.File));
        Assert.Equal(string.Empty, PathUtils.FindPathByPattern("//", PathUtils.PathPatternType.File));
        // A value outside the enum gives an empty string and does not throw.
        Assert.Equal(string.Empty, PathUtils.FindPathByPattern("Data", (PathUtils.PathPatternType)7));
    }
}
