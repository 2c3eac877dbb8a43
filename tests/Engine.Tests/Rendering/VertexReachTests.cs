using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

/// <summary>What a vertex stage says of how far it moves vertices, read from its "// reach:" lines.</summary>
public sealed class VertexReachTests
{
    [Theory]
    [InlineData("void main() {}", false, 0)]
    [InlineData("// reach: none\n", true, 0)]
    [InlineData("  // reach: vertexNormal * _LineWidth\n", true, 1)]
    [InlineData("// reach: vertexTexCoord * _Ring\n// reach: clip * _Shadow\n", true, 2)]
    [InlineData("// reach: vertexNormal * _Size if GROW ARISE\n", true, 1)]
    [InlineData("// reach: vertexColor * _Size\n", false, 0)]      // an attribute it does not know
    [InlineData("// reach: vertexNormal * _A * _B\n", false, 0)]   // more than one factor
    [InlineData("// reach: vertexNormal\n", false, 0)]
    [InlineData("// reach: clip * _Shadow if\n", false, 0)]        // a condition without a keyword
    [InlineData("// reach: none\n// reach: nonsense\n", false, 0)] // one unreadable line spoils the rest
    public void LinesAreReadOrTheReachIsUnknown(string source, bool known, int terms)
    {
        var reach = VertexReach.Parse(source);

        Assert.Equal(known, reach.IsKnown);
        Assert.Equal(terms, reach.Terms.Length);
    }

    [Fact]
    public void ATermKeepsItsSourceUniformAndKeywords()
    {
        var term = VertexReach.Parse("// reach: vertexNormal * _Size if GROW ARISE").Terms[0];

        Assert.Equal((VertexReach.Source.Normal, "_Size"), (term.Source, term.Uniform));
        Assert.Equal(new[] { "GROW", "ARISE" }, term.Keywords);
    }
}
