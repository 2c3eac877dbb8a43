/*
 * Follows a photo through PuzzleGenerator: the level of detail becomes a number of edge points,
 * the photo becomes a 404 x 404 working picture, and that becomes a mesh with one flat colour per
 * triangle. GenerateMeshAsync has finished when it returns its bool, so the tests read the results
 * straight away. It replaces the colours in the input and fills the output object it is given.
 * FromColorsMatrix and Enrich are also tested directly, to see the points and the colour change on
 * their own.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class PuzzleGeneratorTests
{
    /// <summary>
    /// The values fit 10 + 22 * lod, rounded down: 0.3 gives 16.6 and so 16. Levels outside 0 to 1
    /// are clamped to the ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(0.3f, 16)]
    [InlineData(0.5f, 21)]
    [InlineData(1f, 32)]
    [InlineData(-1f, 10)]
    [InlineData(2f, 32)]
    public void LevelOfDetailGivesEdgePoints(float lod, int edgePoints)
    {
        Assert.Equal(edgePoints, PuzzleGenerator.EdgePointsFor(lod));
    }

    /// <summary>
    /// The longer side loses the same amount at both ends: (640 - 480) / 2 = 80. A square loses
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(640, 480, 80, 0)]
    [InlineData(480, 640, 0, 80)]
    [InlineData(404, 404, 0, 0)]
    public void WorkingPictureIsTheResizedCentredSquare(int width, int height, int left, int bottom)
    {
        var input = new PictureData { Colors = PhotoPicture.Make(width, height, PhotoPicture.Coded), Width = width, Height = height };
        int side = Math.Min(width, height);

        Assert.True(PuzzleGenerator.GenerateMeshAsync(input, new PuzzleMeshData()));

        Color32[] working = input.Colors!;
        Assert.Equal(404 * 404, working.Length);
        // Expected colours are computed from source coordinates, so each check tells which source
        // pixel was taken. Index 2 * 404 + 1 is column 1 of row 2.
        Assert.Equal(PhotoPicture.Coded(left + 1, bottom + 2), working[2 * 404 + 1]);
        Assert.Equal(PhotoPicture.Coded(left, bottom), working[0]);
        // The last column must come from the last column of the crop, for the wide picture 80 +
        // 480 - 1 = 559, so that scaling does not lose the edge.
        Assert.Equal(PhotoPicture.Coded(left + side - 1, bottom), working[403]);
        Assert.Equal(PhotoPicture.Coded(left + side - 1, bottom + side - 1), working[^1]);
    }

    [Fact]
    public void WorkingPictureOfA404SquareKeepsEveryPixel()
    {
        Color32[] picture = PhotoPicture.Make(404, 404, PhotoPicture.Coded);
        // The generator gets a clone because it works on input.Colors; with a shared array, a
        // change made in place would alter the expected picture too.
        var input = new PictureData { Colors = (Color32[])picture.Clone(), Width = 404, Height = 404, LOD = 0.5f };

        Assert.True(PuzzleGenerator.GenerateMeshAsync(input, new PuzzleMeshData()));

        Assert.Equal(picture, input.Colors);
    }

    [Fact]
    public void WideCameraFrameBecomesTheResizedCentre()
    {
        Color32[] picture = PhotoPicture.Make(640, 480, PhotoPicture.Coded);
        var input = new PictureData { Colors = picture, Width = 640, Height = 480, LOD = 0f };

        Assert.True(PuzzleGenerator.GenerateMeshAsync(input, new PuzzleMeshData()));

        Assert.Equal(404 * 404, input.Colors!.Length);
        Assert.Equal(PhotoPicture.Coded(80, 0), input.Colors[0]);
        Assert.Equal(PhotoPicture.Coded(80 + 479, 479), input.Colors[^1]);
        // Width still describes the photo as it came in, although Colors now holds the 404 x 404
        // square. The two no longer belong together after a run.
        Assert.Equal(640, input.Width);
    }

    [Fact]
    public void UniformPictureGivesOnlyCornerAndBorderPointsAndOneColour()
    {
        Color32[] picture = PhotoPicture.Make(404, 404, (_, _) => new Color32(90, 160, 60, 255));
        // The 5x5 kernel reaches two pixels to each side, so a 404 picture leaves 400 x 400
        // positions, numbered 0 to 399.
        var data = new TriangulationData(picture, 404, 404, 10, 8, 400, ImageMatrix.Laplacian5x5, 0.6f, 1, 0.8f);
        var mesh = new PuzzleMeshData();
        List<Vector3>? seen = null;

        // The callback shows the points before they become triangles; they are copied so that
        // later changes to the list cannot reach the check.
        PuzzleGenerator.FromColorsMatrix(data, mesh, (points, _) => seen = new List<Vector3>(points));

        Assert.NotNull(seen);
        // Without edges in the picture, only 4 corners and 2 points on each of the 4 sides remain.
        Assert.Equal(12, seen!.Count);
        Assert.All(seen, p => Assert.True(p.x is 0 or 399 || p.y is 0 or 399));
        // Black entries are dropped before the distinct colours are counted.
        Color32[] lit = mesh.Colors!.Where(c => c.r + c.g + c.b > 0).Distinct().ToArray();
        Assert.Single(lit);
    }

    [Theory]
    [InlineData(128, 128, 128)]
    [InlineData(255, 255, 255)]
    [InlineData(200, 100, 50)]
    public void TriangleColourKeepsItsHueWithMoreSaturationAndLight(byte r, byte g, byte b)
    {
        var source = new Color(r / 255f, g / 255f, b / 255f, 1f);

        Color32 result = PuzzleGenerator.Enrich(source.r, source.g, source.b);

        Color enriched = result;
        Assert.Equal(255, result.a);
        // White has no room for more light, so it must come back unchanged and is kept out of the
        // range checks below.
        if (r == 255 && g == 255 && b == 255)
        {
            Assert.Equal(new Color32(255, 255, 255, 255), result);
            return;
        }

        Assert.InRange(enriched.GetHue(), source.GetHue() - 1.5f, source.GetHue() + 1.5f);
        // Saturation rises by 30 / 240 = 0.125 and brightness by 10 / 240, about 0.042. For (200,
        // 100, 50) that is 0.6 to 0.725 and about 0.49 to 0.53. The tolerances absorb the rounding
        // to whole bytes.
        Assert.InRange(enriched.GetSaturation(), source.GetSaturation() + 30f / 240f - 0.02f, source.GetSaturation() + 30f / 240f + 0.02f);
        Assert.InRange(enriched.GetBrightness(), source.GetBrightness() + 10f / 240f - 0.005f, source.GetBrightness() + 10f / 240f + 0.005f);
    }

    [Fact]
    public void MidGreyGetsAFaintRedTint()
    {
        // Grey has no saturation and a hue of 0, which is red. Raising the saturation therefore
        // brings out red and leaves green and blue equal.
        Color32 result = PuzzleGenerator.Enrich(128 / 255f, 128 / 255f, 128 / 255f);

        Assert.True(result.r > result.g, $"{result} has no red tint");
        Assert.Equal(result.g, result.b);
    }

    [Theory]
    [InlineData(0f, 404, 404)]
    [InlineData(0.5f, 720, 720)]
    [InlineData(1f, 640, 480)]
    public void FinishedMeshKeepsThePuzzleLayout(float lod, int width, int height)
    {
        var input = new PictureData { Colors = PhotoPicture.Shapes(width, height), Width = width, Height = height, LOD = lod };
        var output = new PuzzleMeshData();

        Assert.True(PuzzleGenerator.GenerateMeshAsync(input, output));

        int count = output.Vertices!.Length;
        int triangles = count / 3;
        Assert.True(triangles > 12, output.ToString());
        Assert.Equal(0, count % 3);
        // Triangles share no vertices: the indices simply count up, and each group of three is one
        // triangle. This is what allows a separate colour and number for each.
        Assert.Equal(Enumerable.Range(0, count), output.Triangles!);
        // The normals carry no direction. Their x holds the triangle's number counted from 1, the
        // same on its three corners, so the last one equals the number of triangles.
        Assert.Equal(new Vector3(1, 0, 0), output.Normals![0]);
        Assert.Equal(new Vector3(1, 0, 0), output.Normals[2]);
        Assert.Equal(new Vector3(triangles, 0, 0), output.Normals[^1]);
        Assert.All(output.UVs!, uv => Assert.Equal(new Vector2(0, 0), uv));
        Assert.All(output.Vertices, v =>
        {
            Assert.InRange(v.x, -199.5f, 199.5f);
            Assert.InRange(v.y, -199.5f, 199.5f);
            Assert.Equal(0f, v.z);
        });
        // Point coordinates 0 to 399 are centred by subtracting 199.5. Reaching both extremes
        // shows that the mesh extends to the picture's border.
        Assert.Equal(-199.5f, output.Vertices.Min(v => v.x));
        Assert.Equal(199.5f, output.Vertices.Max(v => v.y));
        for (int t = 0; t < count; t += 3)
        {
            Assert.Equal(output.Colors![t], output.Colors[t + 1]);
            Assert.Equal(output.Colors[t], output.Colors[t + 2]);
            Assert.Equal(255, output.Colors[t].a);
        }
    }

    /// <summary>
    /// The cases are no pixels and no size, 50 pixels where 10 x 10 needs 100, and a size without
    /// pixels.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(50, 10, 10)]
    [InlineData(0, 10, 10)]
    public void UnusablePictureIsRefusedAndLeavesTheOutput(int pixels, int width, int height)
    {
        var previous = new Vector3[] { new(1, 2, 3) };
        var output = new PuzzleMeshData { Vertices = previous };
        var input = new PictureData { Colors = pixels == 0 ? null : new Color32[pixels], Width = width, Height = height };
        List<string> errors = LoggedErrors.During(() => Assert.False(PuzzleGenerator.GenerateMeshAsync(input, output)));

        // A refusal must leave the earlier mesh in place, down to the same array object.
        Assert.Same(previous, output.Vertices);
        Assert.Contains(errors, e => e.Contains("Photo Import", StringComparison.Ordinal));
    }

    [Fact]
    public void RecordsDescribeThemselves()
    {
        var input = new PictureData { Colors = new Color32[12], Width = 4, Height = 3, LOD = 0.5f };
        var output = new PuzzleMeshData { Vertices = new Vector3[6], Triangles = new int[6] };

        // The text counts array entries; arrays that were not set show as 0.
        Assert.Equal("Picture data: 12 pixels (4x3), LOD: 0.5", input.ToString());
        Assert.Equal("Mesh data: v:6, t:6, c:0, n:0, uv:0", output.ToString());
    }
}
