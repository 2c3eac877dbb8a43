/*
 * Checks the artworks that ship with the game: the catalogue's categories, types and bundles, the
 * vertex layout of the meshes, the shape of triangles on the border, and the preparation into
 * puzzle pieces. The tests read the shared ArtworksLibrary.Instance, so preparing a puzzle must
 * leave the library's own meshes unchanged. Two of them also search LogLines at the end, which
 * catches problems that were logged and not thrown.
 */
using System;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;
using Xunit;

namespace Tesselune.Tests.Puzzle.Library;

public sealed class ShippedLibraryTests : EngineTestBase
{
    [Fact]
    public void TheShippedLibraryHasItsCategoriesTypesAndBundles()
    {
        var library = ArtworksLibrary.Instance!;
        var artworks = library.GetArtworks();

        Assert.True(artworks.Length >= 48);
        Assert.Equal("New", library.GetCategoryByIdx(0));
        Assert.True(library.TotalCategories >= 8);
        // Reflection reads the string fields of ArtCategories, so a category name in the library
        // that has no matching field there fails.
        Assert.All(library.GetCategories(), c => Assert.Contains(c, typeof(ArtCategories).GetFields().Select(f => (string)f.GetValue(null)!)));
        Assert.All(Enumerable.Range(0, library.TotalCategories), i => Assert.NotEmpty(library.GetArtworksOfCategory(i)));
        // Names serve as lookup keys in GetArtworkByName, so a duplicate would make the distinct
        // count smaller than the length.
        Assert.Equal(artworks.Length, artworks.Select(a => a.Name).Distinct(StringComparer.Ordinal).Count());

        Assert.Contains(artworks, a => a.Type == ArtworkType.Free && a.Cost > 0);
        Assert.Contains(artworks, a => a.Type == ArtworkType.Paid && a.Cost > 0);
        Assert.Contains(artworks, a => a.Type == ArtworkType.Premium && !a.HardMode);
        Assert.Contains(artworks, a => a.HardMode);

        var bundles = library.GetBundles();
        // This compares order too: the daily bundles must come as Daily1 to Daily7 in the sequence
        // GetBundles returns them.
        Assert.Equal(Enumerable.Range(1, 7).Select(i => "Daily" + i), bundles.Where(b => b.IsDaily).Select(b => b.Name));
        Assert.Contains(bundles, b => b.IsEvent && b.Name.StartsWith("Event", StringComparison.Ordinal));
        var titles = new[] { "Aquarium", "Birds", "Butterflies", "Cats", "Flowers", "People", "Unicorns", "Zodiac", "Gems" };
        Assert.All(bundles.Where(b => !b.IsHidden), b => Assert.Contains(b.Name, titles));
        Assert.All(bundles, b =>
        {
            Assert.NotEmpty(b.Artworks);
            // The link is checked from both ends: the bundle lists the artwork's name, and the
            // artwork found by that name must point back to the same bundle.
            Assert.All(b.Artworks, name => Assert.Equal(b.Name, library.GetArtworkByName(name)!.Bundle));
        });

        var tutorial = library.GetArtworkByName("swam");
        Assert.NotNull(tutorial);
        // Triangles share no vertices, so the vertex count divided by 3 is the number of polygons,
        // here 20 to 80.
        Assert.InRange(tutorial!.Mesh!.vertexCount / 3, 20, 80);
    }

    [Fact]
    public void EveryShippedArtworkHasAMeshInThePuzzleLayout()
    {
        foreach (var artwork in ArtworksLibrary.Instance!.GetArtworks())
        {
            Assert.True(artwork.MeshExist, artwork.Name);
            var mesh = artwork.Mesh!;
            Assert.Equal(artwork.Name, mesh.name);
            var vertices = mesh.vertices;
            var normals = mesh.normals;
            var colors = mesh.colors;
            var n = vertices.Length / 3;
            Assert.Equal(0, vertices.Length % 3);
            Assert.InRange(n, 40, 420);
            // Triangle indices must simply count 0, 1, 2 and so on, which means that vertices 3t
            // to 3t + 2 belong to triangle t.
            Assert.Equal(Enumerable.Range(0, vertices.Length), mesh.triangles);
            for (var i = 0; i < vertices.Length; i++)
            {
                // The normal carries the polygon number, counted from 1, in x: vertices 0 to 2
                // hold 1 and vertices 3 to 5 hold 2.
                Assert.Equal(new Vector3((i / 3) + 1, 0f, 0f), normals[i]);
                // i - (i % 3) is the first vertex of the same triangle, for example 3 for vertex
                // 5, so a triangle has one flat colour.
                Assert.Equal(colors[i - (i % 3)], colors[i]);
            }

            for (var t = 0; t < n; t++)
            {
                var a = vertices[3 * t];
                var b = vertices[(3 * t) + 1];
                var c = vertices[(3 * t) + 2];
                // The cross product is twice the signed area. Its absolute value accepts either
                // winding, and zero means the three corners lie on one line.
                Assert.True(MathF.Abs(((b.x - a.x) * (c.y - a.y)) - ((b.y - a.y) * (c.x - a.x))) > 0f, artwork.Name + " has a triangle without area");
            }
        }

        Assert.DoesNotContain(LogLines, l => l.Contains("Artworks Library"));
    }

    [Fact]
    public void NoShippedTriangleOnThePictureSBorderIsANeedleUnder8Degrees()
    {
        foreach (var artwork in ArtworksLibrary.Instance!.GetArtworks())
        {
            var v = artwork.Mesh!.vertices;
            var (minX, maxX, minY, maxY) = (v.Min(p => p.x), v.Max(p => p.x), v.Min(p => p.y), v.Max(p => p.y));
            // The tolerance is a ten-thousandth of the picture's width, so a corner moved off the
            // edge by rounding still counts as on the border.
            var slack = (maxX - minX) * 1e-4f;
            bool OnBorder(Vector3 p) => p.x - minX < slack || maxX - p.x < slack || p.y - minY < slack || maxY - p.y < slack;
            for (var t = 0; t < v.Length; t += 3)
            {
                // One corner on the border is enough for the triangle to be checked.
                if (OnBorder(v[t]) || OnBorder(v[t + 1]) || OnBorder(v[t + 2]))
                {
                    var angle = SmallestAngle(v[t], v[t + 1], v[t + 2]);
                    Assert.True(angle >= 8f, $"{artwork.Name}: polygon {(t / 3) + 1} on the border has an angle of {angle:0.0} degrees");
                }
            }
        }
    }

    [Fact]
    public void EveryShippedArtworkPreparesIntoNumberedPieces()
    {
        var numbers = PuzzleFixture.Numbers();
        foreach (var artwork in ArtworksLibrary.Instance!.GetArtworks())
        {
            // Read before Postprocess, to be compared with the artwork's vertices at the end of
            // the loop.
            var original = artwork.Mesh!.vertices;
            var puzzle = PuzzleFixture.Node(artwork.Mesh!);
            Tesselune.Puzzle.PolygonData[] records = Array.Empty<Tesselune.Puzzle.PolygonData>();

            // The records arrive through the callback. If it did not run, the array would stay
            // empty and the length check against the progress would fail.
            puzzle.Postprocess(new Vector2(900f, 900f), r => records = r, !artwork.HardMode, numbers);
            var state = ArtworkStateData.Create(artwork);
            puzzle.ApplyProgress(state.Progress);

            var size = puzzle.Mesh!.bounds.size;
            // The longer side must fill the 900 by 900 area, to one decimal place, while the
            // shorter side may be anything up to that.
            Assert.Equal(900f, MathF.Max(size.x, size.y), 1);
            Assert.Equal(state.Progress.Length, records.Length);
            Assert.All(records, r => Assert.True(r.FontScale > 0f, artwork.Name));
            Assert.True(puzzle.MinFontScale > 0f);
            // A freshly created state must count no piece as filled after its progress is applied.
            Assert.Equal(0, puzzle.Filled);
            Assert.NotSame(artwork.Mesh, puzzle.Mesh);
            Assert.Equal(original, artwork.Mesh!.vertices);
        }

        Assert.DoesNotContain(LogLines, l => l.Contains("degenerated"));
    }

    private static float SmallestAngle(Vector3 a, Vector3 b, Vector3 c)
    {
        static float At(Vector3 p, Vector3 q, Vector3 r)
        {
            var u = new Vector2(q.x - p.x, q.y - p.y).normalized;
            var w = new Vector2(r.x - p.x, r.y - p.y).normalized;
            // Rounding can push the dot product of two unit vectors slightly past 1, for which
            // Acos gives NaN, hence the clamp.
            return MathF.Acos(Math.Clamp(Vector2.Dot(u, w), -1f, 1f)) * 180f / MathF.PI;
        }

        // Takes the angle at each corner in turn. The corners (0,0), (1,0) and (0,1) give 90, 45
        // and 45 degrees, so the result is 45.
        return MathF.Min(At(a, b, c), MathF.Min(At(b, c, a), At(c, a, b)));
    }
}
