/*
 * Pins how DeepLinkParser cuts a link into its path, its path pieces and its query parameters. The
 * calls are static and share no state, so each case stands alone.
 */
using Modules.General.Android;
using Xunit;

namespace Tesselune.Tests.General.Android;

public sealed class DeepLinkParserTests
{
    /// <summary>
    /// A link without a path gives an empty path but null pieces, not an empty array. The doubled
    /// slash in a//b keeps an empty piece between its neighbours.
    /// </summary>
    [Theory]
    [InlineData("myapp://open/level/3?id=7&mode=hard", "level/3", new[] { "level", "3" }, "id=7&mode=hard")]
    [InlineData("myapp://open", "", null, "")]
    [InlineData("myapp://host/a//b?", "a//b", new[] { "a", "", "b" }, "")]
    public void SplitsPathAndParameters(string link, string path, string[]? pieces, string parameters)
    {
        Assert.Equal(path, DeepLinkParser.GetPathChunk(link));
        Assert.Equal(path, DeepLinkParser.GetFullPath(link));
        Assert.Equal(pieces, DeepLinkParser.GetSplittedPath(link));
        Assert.Equal(parameters, DeepLinkParser.GetParametersChunk(link));
    }

    /// <summary>
    /// In pid=5&amp;id=6, asking for id must give 6, not the 5 that follows the letters id inside
    /// pid. The dot and the bracket are regex signs that must count as plain characters here.
    /// </summary>
    [Theory]
    [InlineData("myapp://open/level/3?id=7&mode=hard", "mode", "hard")]
    [InlineData("myapp://open?pid=5&id=6", "id", "6")]
    [InlineData("myapp://open?pid=5&id=6", "pid", "5")]
    [InlineData("myapp://open?a.b=1&axb=2", "a.b", "1")]
    [InlineData("myapp://open?axb=2", "a.b", "")]
    [InlineData("myapp://open?x=(1&y=2", "x", "(1")]
    [InlineData("myapp://open?id=6", "(", "")]
    public void ParameterValuesMatchWholeLiteralNames(string link, string name, string value)
    {
        Assert.Equal(value, DeepLinkParser.GetParameterValue(link, name));
    }

    [Fact]
    public void AllParametersByName()
    {
        Assert.Null(DeepLinkParser.GetAllParameters("myapp://open/level"));

        var parameters = DeepLinkParser.GetAllParameters("myapp://open?id=7&mode=hard=x&flag");

        Assert.Equal("7", parameters!["id"]);
        // A value stops at a second equals sign, so mode=hard=x gives hard.
        Assert.Equal("hard", parameters["mode"]);
        Assert.Equal(string.Empty, parameters["flag"]);
    }
}
