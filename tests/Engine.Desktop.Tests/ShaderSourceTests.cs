/*
 * Pins down where ShaderSource.WithKeywords puts its define lines, and which keywords it rejects.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

public sealed class ShaderSourceTests
{
    [Fact]
    public void DefinesFollowTheVersionLine()
    {
        var source = "// a comment\n#version 330\nvoid main() {}\n";

        var result = ShaderSource.WithKeywords(source, new[] { "ALPHASCALEFX", "WAVE_2" });

        Assert.Equal("// a comment\n#version 330\n#define ALPHASCALEFX\n#define WAVE_2\nvoid main() {}\n", result);
    }

    [Fact]
    public void NoKeywordsLeavesTheSourceAlone()
    {
        const string source = "#version 330\nvoid main() {}\n";

        // Same asks for the very same string instance, so an equal copy would fail.
        Assert.Same(source, ShaderSource.WithKeywords(source, Array.Empty<string>()));
    }

    [Fact]
    public void WithoutVersionLineDefinesGoFirst()
    {
        Assert.Equal("#define A\nvoid main() {}", ShaderSource.WithKeywords("void main() {}", new[] { "A" }));
    }

    /// <summary>
    /// Refused are an empty keyword, a leading digit, a space, and a line break, which would put a
    /// second version line into the source.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1ST")]
    [InlineData("A B")]
    [InlineData("A\n#version 100")]
    public void KeywordsThatAreNotIdentifiersAreRefused(string keyword)
    {
        Assert.Throws<ArgumentException>(() => ShaderSource.WithKeywords("#version 330\n", new[] { keyword }));
    }
}
