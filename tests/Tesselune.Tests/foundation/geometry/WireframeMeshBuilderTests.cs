/*
 * Checks WireframeMeshBuilder, which collects outlines, numbers and a border and turns them into
 * one mesh. An outline corner becomes two vertices at the same position: the even one has a zero
 * normal, the odd one carries in its normal the mitre offset towards the inside, so the line's
 * width is not yet in the positions. A number adds four vertices per digit, and a border edge adds
 * four. The tests call the Add methods in some order, then BuildMesh, and use these fixed strides
 * to find a vertex. BuildMesh can be called repeatedly, and meshes built earlier must not change
 * when the builder goes on.
 */
using System;
using System.Collections.Generic;
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

[Collection(EngineCollection.NAME)]
public sealed class WireframeMeshBuilderTests : IDisposable
{
    public WireframeMeshBuilderTests()
    {
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    public static NumbersFontManager Numbers()
    {
        var font = Resources.Load<Font>(NumbersFontManager.FONT);
        // A font resource that does not load fails here, with a clearer message than a null passed
        // on to Create would give.
        Assert.NotNull(font);
        return NumbersFontManager.Create(font!);
    }

    [Theory]
    // Right angle: sqrt 2 along the bisector; 60 degrees: 2.
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f, 1.4142135f)]
    [InlineData(1f, 0f, 0f, 0f, 0.5f, 0.8660254f, 2f)]
    // Straight corner: one unit across the edge.
    [InlineData(-1f, 0f, 0f, 0f, 1f, 0f, 1f)]
    public void OffsetLengthIsOneOverTheSineOfHalfTheCorner(float px, float py, float cx, float cy, float nx, float ny, float length)
    {
        // The test data runs previous, corner, next, whereas MitreOffset takes the corner first.
        // Only the length is compared here; the direction depends on the outline and is checked by
        // the tests on whole polygons.
        var offset = WireframeMeshBuilder.MitreOffset(new Vector3(cx, cy, 0f), new Vector3(px, py, 0f), new Vector3(nx, ny, 0f));

        Assert.Equal(length, offset.magnitude, 4);
    }

    [Fact]
    public void AClockwiseTriangleGetsInwardOffsetsAndAClosedBand()
    {
        var builder = new WireframeMeshBuilder(null, 6);
        builder.AddPolygon(new List<Vector3> { new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f) });
        var mesh = builder.BuildMesh();

        Assert.Equal(6, mesh.vertexCount);
        // Each edge gives two triangles between its ends' vertex pairs: the first edge uses
        // vertices 0 to 3, the second 2 to 5. The last edge wraps round to 0 and 1, which closes
        // the band.
        Assert.Equal(new[] { 2, 1, 0, 1, 2, 3, 4, 3, 2, 3, 4, 5, 5, 0, 1, 0, 5, 4 }, mesh.triangles);
        var normals = mesh.normals;
        // Vertices 2 and 3 both belong to corner (0, 1). It is a right angle between the edges
        // going down and right, so the inward offset is sqrt 2 along the diagonal, which is (1,
        // -1).
        Assert.Equal(Vector3.zero, normals[2]);
        Assert.Equal(1f, normals[3].x, 4);
        Assert.Equal(-1f, normals[3].y, 4);
        Assert.All(mesh.uv, uv => Assert.Equal(new Vector2(2f, 2f), uv));
    }

    [Fact]
    public void TheBorderGetsABandTwoLineWidthsWideInsideAndSharedEdgesNone()
    {
        // A square of two triangles: four outer edges, one shared diagonal; behind what was added before.
        var corners = new List<Vector3>
        {
            new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 10f, 0f),
            new(0f, 0f, 0f), new(10f, 10f, 0f), new(0f, 10f, 0f),
        };
        var builder = new WireframeMeshBuilder(null, 16);
        // This first outline takes vertices 0 to 5, so the border's bands start at 6. AddBorder
        // reads its list three corners at a time, one triangle after the other.
        builder.AddPolygon(corners.GetRange(0, 3));
        builder.AddBorder(corners);
        var mesh = builder.BuildMesh();

        Assert.Equal(6 + (4 * 4), mesh.vertexCount);
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        for (var band = 0; band < 4; band++)
        {
            var at = 6 + (4 * band);
            var (a, b) = (vertices[at], vertices[at + 1]);
            // Both ends must lie on the same side of the square. The diagonal from (0, 0) to (10,
            // 10) shares neither x nor y, so a band on it would fail here.
            Assert.True((a.x == b.x && a.x is 0f or 10f) || (a.y == b.y && a.y is 0f or 10f), $"band {band} lies on {a}-{b}");
            Assert.Equal(Vector3.zero, normals[at]);
            // Vertices 0 and 1 of a band stay on the edge, while vertex 2 moves by two units,
            // twice the offset a straight outline corner gets.
            Assert.Equal(2f, normals[at + 2].magnitude, 4);
            // Half of the offset moves the middle of the edge by 1, which lands inside the square
            // only if the band points inwards.
            var inside = ((a + b) / 2f) + (normals[at + 2] * 0.5f);
            Assert.True(inside.x > 0f && inside.x < 10f && inside.y > 0f && inside.y < 10f, $"band {band} points to {normals[at + 2]}");
        }
    }

    [Theory]
    // Artwork meshes wind counter-clockwise; a band outside the triangle shows along the picture's border
    // once the picture is finished, where no neighbour covers it.
    [InlineData(false)]
    [InlineData(true)]
    public void TheBandLiesInsideTheTriangleWhateverItsWinding(bool counterClockwise)
    {
        var corners = counterClockwise
            ? new List<Vector3> { new(0f, 0f, 0f), new(4f, 0f, 0f), new(0f, 3f, 0f) }
            : new List<Vector3> { new(0f, 0f, 0f), new(0f, 3f, 0f), new(4f, 0f, 0f) };
        var builder = new WireframeMeshBuilder(null, 6);
        builder.AddPolygon(corners);
        var mesh = builder.BuildMesh();

        var vertices = mesh.vertices;
        var normals = mesh.normals;
        for (var i = 0; i < 3; i++)
        {
            // The offset is scaled by 0.1 to stay well within the triangle. For corner (4, 0) the
            // offset is (-3, 1), so the copy lies at (3.7, 0.1).
            var copy = vertices[(2 * i) + 1] + (normals[(2 * i) + 1] * 0.1f);
            // The two axes bound the triangle on the left and below; x / 4 + y / 3 = 1 is its
            // slanted edge. For (3.7, 0.1) the sum is about 0.958, just inside.
            Assert.True(copy.x > 0f && copy.y > 0f && (copy.x / 4f) + (copy.y / 3f) < 1f, $"corner {i} is offset to {copy}");
        }
    }

    [Fact]
    public void AReflexCornerIsOffsetToTheSameSideAsTheConvexOnes()
    {
        // Clockwise arrow with its notch at (1.5, 2.2): inside is below the top edge and above the notch.
        var outline = new List<Vector3> { new(0f, 3f, 0f), new(3f, 3f, 0f), new(3f, 1f, 0f), new(1.5f, 2.2f, 0f), new(0f, 1f, 0f) };
        var builder = new WireframeMeshBuilder(null, 10);
        builder.AddPolygon(outline);
        var normals = builder.BuildMesh().normals;

        // Normals 1 and 7 are the offset copies of corner 0, at the top left, and corner 3, the
        // notch. A plain bisector between the notch's edges would point down, out of the shape, so
        // a reflex corner needs its direction turned round.
        Assert.True(normals[1].y < 0f);
        Assert.True(normals[7].y > 0f);
    }

    [Fact]
    public void CornersWithoutAMitreStayInPlaceAndLeaveTheNextPolygonAlone()
    {
        var builder = new WireframeMeshBuilder(null, 12);
        // Two equal corners leave an edge of length zero, which has no direction. In the next
        // outline the path doubles back at both ends, where half the angle is 0 and one over its
        // sine has no finite value.
        builder.AddPolygon(new List<Vector3> { new(0f, 0f, 0f), new(0f, 0f, 0f), new(1f, 0f, 0f) });
        builder.AddPolygon(new List<Vector3> { new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f) });
        builder.AddPolygon(new List<Vector3> { new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f) });
        var mesh = builder.BuildMesh();

        Assert.All(mesh.normals, n => Assert.True(float.IsFinite(n.x) && float.IsFinite(n.y)));
        // The third polygon starts at vertex 12, so 15 is the offset copy of its corner (0, 1). It
        // has to be (1, -1), as for the same triangle built alone, so nothing from the two
        // degenerate outlines may carry over.
        Assert.Equal(1f, mesh.normals[15].x, 4);
        Assert.Equal(-1f, mesh.normals[15].y, 4);
        // Bounds are one value for the whole mesh, so a single position that is not finite could
        // spoil them for the good polygon too.
        Assert.True(float.IsFinite(mesh.bounds.size.x));
    }

    [Fact]
    public void ColoursAreTakenWhenThePolygonIsAdded()
    {
        var builder = new WireframeMeshBuilder(null, 12) { Color = Color.red };
        var triangle = new List<Vector3> { new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f) };
        builder.AddPolygon(triangle);
        // Changing the property must not recolour the six vertices already added, and the colour
        // passed to the next call wins over it.
        builder.Color = Color.blue;
        builder.AddPolygon(triangle, Color.green);

        var colors = builder.BuildMesh().colors;

        Assert.All(colors[..6], c => Assert.Equal(Color.red, c));
        Assert.All(colors[6..], c => Assert.Equal(Color.green, c));
    }

    [Fact]
    public void NumbersAddFourVerticesPerDigitCentredOnThePoint()
    {
        var builder = new WireframeMeshBuilder(Numbers(), 16);
        // An empty builder still gives a mesh, with no vertices, and building it does not count as
        // having numbers.
        Assert.Equal(0, builder.BuildMesh().vertexCount);
        Assert.False(builder.HaveNumbers);

        builder.AddNumber(new Vector3(5f, 7f, 3f), 105, Color.white, 0.01f);
        var first = builder.BuildMesh();
        // Built twice with nothing added in between, to show that BuildMesh does not use up or
        // alter the collected data.
        var second = builder.BuildMesh();

        Assert.True(builder.HaveNumbers);
        Assert.NotNull(builder.NumbersFont);
        // Three digits make 3 * 4 vertices and 3 * 6 indices; a quad is split along the diagonal
        // from its vertex 0 to vertex 2.
        Assert.Equal(12, first.vertexCount);
        Assert.Equal(18, first.triangles.Length);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, first.triangles[..6]);
        // The normal carries the number itself in x, the same for all of its digits, with -1 in y.
        // The z of 3 passed in is not used: the vertices lie at -1.
        Assert.All(first.normals, n => Assert.Equal(new Vector3(105f, -1f, 0f), n));
        Assert.All(first.vertices, v => Assert.Equal(-1f, v.z));
        var font = builder.NumbersFont!;
        var width = 0;
        var height = 0;
        foreach (var c in "105")
        {
            Assert.True(font.GetCharacterInfo(c, out var glyph, NumbersFontManager.FONT_SIZE));
            // The text box is as wide as the glyph widths added up and as high as the tallest
            // glyph. The advances play no part in centring, only in the step from one digit to the
            // next.
            width += glyph.glyphWidth;
            height = Math.Max(height, glyph.glyphHeight);
        }

        font.GetCharacterInfo('1', out var one, NumbersFontManager.FONT_SIZE);
        font.GetCharacterInfo('0', out var zero, NumbersFontManager.FONT_SIZE);
        var x0 = 5f - (width * 0.01f / 2f);
        var y0 = 7f - (height * 0.01f / 2f);
        // A digit's vertices run top left, top right, bottom right, bottom left. Vertex 0 is thus
        // the top left of the 1, and vertices 5 and 6 are the right-hand corners of the first 0.
        Assert.Equal(x0 + (one.minX * 0.01f), first.vertices[0].x, 4);
        Assert.Equal(y0 + (one.maxY * 0.01f), first.vertices[0].y, 4);
        // The second digit starts one advance of the 1 further on, measured from the same left
        // edge x0.
        Assert.Equal(x0 + (one.advance * 0.01f) + (zero.maxX * 0.01f), first.vertices[5].x, 4);
        Assert.Equal(y0 + (zero.minY * 0.01f), first.vertices[6].y, 4);
        Assert.Equal(zero.uvTopLeft, first.uv[4]);
        // Vertex 7 is the last of the second quad, so its texture corner must be the bottom left
        // one, in step with the position.
        Assert.Equal(zero.uvBottomLeft, first.uv[7]);
        Assert.Equal(first.vertices, second.vertices);
        Assert.Equal(first.uv, second.uv);
        Assert.Equal(first.triangles, second.triangles);
    }

    [Fact]
    public void AMeshBuiltEarlierKeepsItsContentWhileTheBuilderGoesOnAndItsCopyIsRewritten()
    {
        // Room for one triangle only: the second outline and the number move the builder to larger storage.
        var builder = new WireframeMeshBuilder(Numbers(), 6);
        builder.AddPolygon(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0f) });
        var first = builder.BuildMesh();
        // The contents are read out before the builder goes on, so that the later comparison is
        // not between the mesh and itself.
        var vertices = first.vertices;
        var uvs = first.uv;
        var triangles = first.triangles;

        builder.AddPolygon(new[] { new Vector3(2f, 0f, 0f), new Vector3(2f, 1f, 0f), new Vector3(3f, 1f, 0f) }, Color.red);
        builder.AddNumber(new Vector3(0.5f, 0.5f, 0f), 42, Color.white, 0.01f);
        var second = builder.BuildMesh();
        // Overwriting the first mesh's uvs must not show in the second mesh or in the builder, so
        // the three may not share writable storage.
        first.SetUVs(0, new Vector2[6]);

        Assert.Equal(vertices, first.vertices);
        Assert.Equal(triangles, first.triangles);
        // Two outlines of 6 vertices and the two digits of 42 with 4 each.
        Assert.Equal(6 + 6 + 8, second.vertexCount);
        Assert.Equal(vertices, second.vertices[..6]);
        // These are the uvs from before the overwrite, so the second mesh did not take them from
        // the first one.
        Assert.Equal(uvs, second.uv[..6]);
        Assert.Equal(triangles, second.triangles[..18]);
        Assert.Equal(second.vertices, builder.BuildMesh().vertices);
    }

    [Theory]
    // No room, too little for the first outline, room for the outlines and numbers but not the border (which
    // then grows the storage once, to what it adds), and room for all.
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6 + 8 + 6 + 4)]
    [InlineData(4096)]
    public void TheBuilderWritesTheSameMeshWhateverRoomItStartsWith(int capacity)
    {
        // Two triangles of a square (four border edges, a shared diagonal), one number each.
        var corners = new[]
        {
            new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 10f, 0f),
            new Vector3(0f, 0f, 0f), new Vector3(10f, 10f, 0f), new Vector3(0f, 10f, 0f),
        };
        Mesh Build(int room, out Vector3[] beforeBorder, out Mesh early)
        {
            var builder = new WireframeMeshBuilder(Numbers(), room);
            builder.AddPolygon(corners[..3]);
            builder.AddNumber(new Vector3(7f, 3f, 0f), 12, Color.white, 0.01f);
            builder.AddPolygon(corners[3..], Color.red);
            builder.AddNumber(new Vector3(3f, 7f, 0f), 3, Color.white, 0.01f);
            // Building in the middle makes the early mesh exist before the border is added, which
            // is where a builder that writes into storage still in use would damage it.
            early = builder.BuildMesh();
            beforeBorder = early.vertices;
            builder.AddBorder(corners);
            return builder.BuildMesh();
        }

        // The roomy build serves as the reference; the smaller capacities have to arrive at the
        // same arrays although their storage grows on the way.
        var expected = Build(4096, out _, out _);
        var mesh = Build(capacity, out var beforeBorder, out var early);

        // In the order added: an outline, the digits of 12, an outline, the digit 3, then four
        // border edges of 4 vertices. Outlines and numbers alternate, so a wrong index offset in
        // either would show in the triangles.
        Assert.Equal(6 + 8 + 6 + 4 + 16, mesh.vertexCount);
        Assert.Equal(expected.vertices, mesh.vertices);
        Assert.Equal(expected.normals, mesh.normals);
        Assert.Equal(expected.colors, mesh.colors);
        Assert.Equal(expected.uv, mesh.uv);
        Assert.Equal(expected.triangles, mesh.triangles);
        // The mesh built before the border still reads what it had.
        Assert.Equal(beforeBorder, early.vertices);
    }

    [Fact]
    public void WithoutAFontManagerNumbersAddNothing()
    {
        var builder = new WireframeMeshBuilder(null, 4);
        builder.AddNumber(Vector3.zero, 7, Color.white, 1f);

        // The flag records that a number was asked for, not that one was drawn: without a font
        // manager there is no glyph to write, so the mesh stays empty.
        Assert.True(builder.HaveNumbers);
        Assert.Null(builder.NumbersFont);
        Assert.Equal(0, builder.BuildMesh().vertexCount);
    }
}
