/*
 * Checks how numbers become glyph quads appended to a mesh's lists, how font texture rebuilds are
 * passed on, and how large a number is drawn. The engine is reset before and after each test
 * because fonts and scene objects live in its shared state; the collection keeps these tests from
 * running beside others in it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Foundation.Geometry;
using Xunit;

namespace Tesselune.Tests.Puzzle;

[Collection(EngineCollection.NAME)]
public sealed class NumbersFontManagerTests : IDisposable
{
    public NumbersFontManagerTests()
    {
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    /// <summary>
    /// Indices start at the given 100 plus the two vertices already in the list, hence 102. Each
    /// digit adds four vertices and two triangles, so two digits bring the lists to ten entries.
    /// </summary>
    [Fact]
    public void DigitsAppendAfterExistingEntriesWithIndicesPastTheSourceVertices()
    {
        var numbers = WireframeMeshBuilderTests.Numbers();
        var vertices = new List<Vector3> { Vector3.one, Vector3.one };
        var colors = new List<Color> { Color.red, Color.red };
        var uvs = new List<Vector2> { Vector2.zero, Vector2.zero };
        var triangles = new List<int> { 0, 1, 0 };
        var normals = new List<Vector3> { Vector3.zero, Vector3.zero };

        numbers.AddNumberData(vertices, colors, uvs, triangles, normals, new Vector2(1f, 2f), 100, 47, Color.blue, 0.01f);

        Assert.Equal(10, vertices.Count);
        Assert.Equal(10, colors.Count);
        Assert.Equal(10, uvs.Count);
        Assert.Equal(10, normals.Count);
        Assert.Equal(new[] { 0, 1, 0, 102, 103, 104, 102, 104, 105, 106, 107, 108, 106, 108, 109 }, triangles);
        for (var i = 2; i < 10; i++)
        {
            Assert.Equal(Color.blue, colors[i]);
            // The normal carries data, not a direction: x is the number and the negative y marks a
            // digit's vertex.
            Assert.Equal(new Vector3(47f, -1f, 0f), normals[i]);
            Assert.Equal(-1f, vertices[i].z);
        }

        // The two digits sit side by side: the second quad starts right of the first one's left edge.
        Assert.True(vertices[6].x > vertices[2].x);
        Assert.Equal(vertices[2].y, vertices[3].y);
    }

    /// <summary>
    /// Positions and normals grow side by side, so a shared list would mix them. The check comes
    /// before anything is written, which leaves the list empty.
    /// </summary>
    [Fact]
    public void OneListForPositionsAndNormalsIsRefused()
    {
        var numbers = WireframeMeshBuilderTests.Numbers();
        var shared = new List<Vector3>();

        Assert.Throws<ArgumentException>(() => numbers.AddNumberData(shared, new List<Color>(), new List<Vector2>(), new List<int>(), shared, Vector2.zero, 0, 5, Color.black, 1f));
        Assert.Empty(shared);
    }

    [Fact]
    public void OnlyARebuildOfItsOwnFontIsPassedOn()
    {
        var numbers = WireframeMeshBuilderTests.Numbers();
        var other = Font.FromBytes("other", System.IO.File.ReadAllBytes(System.IO.Path.Combine(Application.resourcesPath, "Fonts", "PT_Sans-Regular.ttf")))!;
        var raised = 0;
        numbers.FontTextureRebuilt += () => raised++;

        // Enough large glyphs to outgrow an atlas.
        var many = new string(Enumerable.Range(0x21, 0x24F - 0x21).Select(c => (char)c).ToArray());
        // Another font's rebuild must not raise the event.
        other.RequestCharactersInTexture(many, NumbersFontManager.FONT_SIZE);
        Assert.Equal(0, raised);

        // The 558 characters are split: the first 200 force a rebuild while the manager lives, and
        // the other 358 are kept for after its destruction, since glyphs already in the atlas
        // would prompt nothing.
        numbers.NumbersFont!.RequestCharactersInTexture(many[..200], NumbersFontManager.FONT_SIZE);
        Assert.True(raised > 0);
        var seen = raised;

        // The font outlives the manager's node, so destroying the node has to end the
        // subscription.
        EngineObject.DestroyImmediate(numbers.sceneObject);
        numbers.NumbersFont.RequestCharactersInTexture(many[200..], NumbersFontManager.FONT_SIZE);
        Assert.Equal(seen, raised);
    }

    /// <summary>
    /// With the inradius at 100, one digit gives 0.85 and each further digit takes off 0.15.
    /// </summary>
    [Theory]
    [InlineData(7, 0.85f)]
    [InlineData(42, 0.7f)]
    [InlineData(123, 0.55f)]
    public void ANumberSSizeFollowsTheInradiusAndItsDigits(int number, float scale)
    {
        // The incenter lies 100 units from the line through the first two corners.
        var corners = new List<Vector3> { new(-500f, 0f, 0f), new(500f, 0f, 0f), new(0f, 300f, 0f) };

        Assert.Equal(scale, NumbersFontManager.CalculateFontScale(corners, new Vector2(0f, 100f), number), 5);
    }
}
