using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Strata;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Platform.Triangulation;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>Turns a picture into a low-poly artwork mesh: one flat-coloured triangle per polygon.</summary>
public static partial class PuzzleGenerator
{
    public const int WORKING_TEX_SIZE = 400;

    private const int MinEdgePoints = 10;
    private const int MaxEdgePoints = 32;
    private const int MergeDistance = 8;
    private const float Factor = 0.6f;
    private const int Bias = 1;
    private const float Tolerance = 0.8f;
    private const float SaturationSteps = 30f;
    private const float LuminositySteps = 10f;

    /// <summary>
    /// Makes the mesh of a picture into the output record; the input's colours become the square working
    /// picture. False, with an error logged and the output untouched, when the picture is empty or
    /// smaller than its size says.
    /// </summary>
    public static bool GenerateMeshAsync(PictureData input, PuzzleMeshData data) => GenerateMeshAsync(input, data, null);

    /// <summary>
    /// As <see cref="GenerateMeshAsync(PictureData, PuzzleMeshData)"/>; the content tool may add points to the
    /// chosen ones (in the working picture's coordinates, from 0 to the side less one) before they are triangulated.
    /// </summary>
    public static bool GenerateMeshAsync(PictureData input, PuzzleMeshData data, Action<List<Vector3>, int>? refinePoints)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(data);
        if (input.Colors is null || input.Colors.Length == 0)
        {
            EngineLog.Error("Photo Import: Can't generate mesh from an empty texture!");
            return false;
        }

        if (input.Width <= 0 || input.Height <= 0 || (long)input.Width * input.Height > input.Colors.Length)
        {
            EngineLog.Error($"Photo Import: The picture holds {input.Colors.Length} pixels, fewer than {input.Width}x{input.Height}!");
            return false;
        }

        int edgePoints = EdgePointsFor(input.LOD);
        float[,] kernel = ImageMatrix.Laplacian5x5;
        int margin = (kernel.GetLength(0) - 1) / 2 * 2;
        int side = WORKING_TEX_SIZE + margin;

        // A wider or taller picture is cut to its centred square in place, then resized to the working side.
        Color32[] square = Texture2DExtensions.CropToSquare(input.Colors, input.Width, input.Height, out int size);
        input.Colors = Texture2DExtensions.ResizeTexture(square, size, size, Texture2DExtensions.ImageFilterMode.Nearest, side, side)!;

        var parameters = new TriangulationData(input.Colors, side, side, edgePoints, MergeDistance, WORKING_TEX_SIZE, kernel, Factor, Bias, Tolerance);
        FromColorsMatrix(parameters, data, null, refinePoints);
        return true;
    }

    /// <summary>Grid cells per side for a level of detail: 10 at 0 to 32 at 1, truncated.</summary>
    public static int EdgePointsFor(float lod)
    {
        float t = float.IsNaN(lod) ? 0f : Math.Clamp(lod, 0f, 1f);
        return (int)(MinEdgePoints + (MaxEdgePoints - MinEdgePoints) * t);
    }

    /// <summary>
    /// Edge weights, points, Delaunay triangles and their colours, centred on the origin, into the output
    /// record. The callback, a drawing hook, sees the points and the triangle corner indices.
    /// </summary>
    public static void FromColorsMatrix(TriangulationData data, PuzzleMeshData meshData, Action<List<Vector3>, int[]>? callback = null, Action<List<Vector3>, int>? refinePoints = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(meshData);

        float[] weights = ImageProcessing.CalculateConvolutionMatrix(data);
        int margin = data.Matrix.GetLength(0) - 1;
        int pointSide = Math.Min(data.DownscaleTo, data.DownscaleTo + margin);
        int stride = data.DownscaleTo + margin;
        if (weights.Length < pointSide * pointSide)
        {
            throw new ArgumentException("The working picture is smaller than the edge-weight map needs.", nameof(data));
        }

        List<Vector3> points = PointsManager.GeneratePoints(n => weights[n], pointSide, data.EdgePoints, data.Tolerance, data.MergeDist);
        refinePoints?.Invoke(points, pointSide);

        var coords = new double[points.Count * 2];
        for (int i = 0; i < points.Count; i++)
        {
            coords[2 * i] = points[i].x;
            coords[2 * i + 1] = points[i].y;
        }

        int[] corners = Delaunay.Triangulate(coords);
        callback?.Invoke(points, corners);

        int count = corners.Length;
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var triangles = new int[count];
        var colors = new Color32[count];
        for (int v = 0; v < count; v++)
        {
            Vector3 p = points[corners[v]];
            vertices[v] = new Vector3(p.x, p.y, 0f);
            normals[v] = new Vector3(v / 3 + 1, 0f, 0f);
            triangles[v] = v;
        }

        for (int t = 0; t < count; t += 3)
        {
            Color32 colour = TriangleColor(data.Colors, stride, vertices[t], vertices[t + 1], vertices[t + 2]);
            colors[t] = colour;
            colors[t + 1] = colour;
            colors[t + 2] = colour;
        }

        GeometryHelper.OptimizeCenter(vertices);

        meshData.Vertices = vertices;
        meshData.Triangles = triangles;
        meshData.Normals = normals;
        meshData.Colors = colors;
        meshData.UVs = uvs;
    }

    // The average of the working picture's pixels at the integer points inside the triangle's box,
    // enriched; black when none is inside. Pixels are read at the points' own coordinates.
    private static Color32 TriangleColor(Color32[] picture, int stride, Vector3 a, Vector3 b, Vector3 c)
    {
        int minX = (int)Math.Min(a.x, Math.Min(b.x, c.x));
        int minY = (int)Math.Min(a.y, Math.Min(b.y, c.y));
        int maxX = (int)Math.Max(a.x, Math.Max(b.x, c.x));
        int maxY = (int)Math.Max(a.y, Math.Max(b.y, c.y));
        var black = new Color32(0, 0, 0, 255);
        if (minY >= maxY)
        {
            return black;
        }

        // The inside test of GeometryHelper.InTriangle, with each side's factors that do not change along a row
        // worked out once per triangle or per row: the same operations on the same values, so the same pixels.
        float abx = b.x - a.x;
        float aby = b.y - a.y;
        float bcx = c.x - b.x;
        float bcy = c.y - b.y;
        float cax = a.x - c.x;
        float cay = a.y - c.y;
        long sumR = 0;
        long sumG = 0;
        long sumB = 0;
        int counter = 0;
        for (int y = minY; y < maxY; y++)
        {
            int row = y * stride;
            float rowA = (y - a.y) * abx;
            float rowB = (y - b.y) * bcx;
            float rowC = (y - c.y) * cax;
            int x = minX;
            if (Vector256.IsHardwareAccelerated && maxX - minX >= Vector256<float>.Count)
            {
                x = SumRowEight(picture, row, minX, maxX, new Vector3(rowA, rowB, rowC), a, b, c, new Vector3(aby, bcy, cay), ref sumR, ref sumG, ref sumB, ref counter);
            }

            for (; x < maxX; x++)
            {
                bool s1 = ((x - a.x) * aby) - rowA < 0f;
                bool s2 = ((x - b.x) * bcy) - rowB < 0f;
                bool s3 = ((x - c.x) * cay) - rowC < 0f;
                if (s1 != s2 || s2 != s3)
                {
                    continue;
                }

                Color32 p = picture[row + x];
                sumR += p.r;
                sumG += p.g;
                sumB += p.b;
                counter++;
            }
        }

        if (counter == 0)
        {
            return black;
        }

        return Enrich(sumR / counter / 255f, sumG / counter / 255f, sumB / counter / 255f);
    }

    // Eight pixels at a time, the same single-precision sums lane by lane (so the same pixels inside), the colours
    // added as integers (so the same totals); returns the first x it left to the caller.
    private static int SumRowEight(Color32[] picture, int row, int minX, int maxX, Vector3 rowTerms, Vector3 a, Vector3 b, Vector3 c, Vector3 slopes,
        ref long sumR, ref long sumG, ref long sumB, ref int counter)
    {
        var steps = Vector256.Create(0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f);
        var ax = Vector256.Create(a.x);
        var bx = Vector256.Create(b.x);
        var cx = Vector256.Create(c.x);
        var aby = Vector256.Create(slopes.x);
        var bcy = Vector256.Create(slopes.y);
        var cay = Vector256.Create(slopes.z);
        var rowA = Vector256.Create(rowTerms.x);
        var rowB = Vector256.Create(rowTerms.y);
        var rowC = Vector256.Create(rowTerms.z);
        var channel = Vector256.Create(0xFFu);
        var r = Vector256<uint>.Zero;
        var g = Vector256<uint>.Zero;
        var bl = Vector256<uint>.Zero;
        var count = Vector256<uint>.Zero;
        ref Color32 pixels = ref MemoryMarshal.GetArrayDataReference(picture);
        int x = minX;
        for (; x + Vector256<float>.Count <= maxX; x += Vector256<float>.Count)
        {
            // Bounds are checked per group: the whole group lies in the picture.
            _ = picture[row + x + Vector256<float>.Count - 1];
            var xs = Vector256.Create((float)x) + steps;
            var s1 = Vector256.LessThan(((xs - ax) * aby) - rowA, Vector256<float>.Zero).AsUInt32();
            var s2 = Vector256.LessThan(((xs - bx) * bcy) - rowB, Vector256<float>.Zero).AsUInt32();
            var s3 = Vector256.LessThan(((xs - cx) * cay) - rowC, Vector256<float>.Zero).AsUInt32();
            var inside = ~((s1 ^ s2) | (s2 ^ s3));
            var colours = Vector256.LoadUnsafe(ref Unsafe.As<Color32, uint>(ref Unsafe.Add(ref pixels, row + x))) & inside;
            r += colours & channel;
            g += (colours >> 8) & channel;
            bl += (colours >> 16) & channel;
            count += inside & Vector256<uint>.One;
        }

        sumR += Vector256.Sum(r);
        sumG += Vector256.Sum(g);
        sumB += Vector256.Sum(bl);
        counter += (int)Vector256.Sum(count);
        return x;
    }

    /// <summary>The flat colour of a triangle from its average colour: more saturated and a little lighter.</summary>
    internal static Color32 Enrich(float r, float g, float b)
    {
        var hsl = new HSLColor();
        hsl.SetRGB(r, g, b);
        hsl.Saturation += SaturationSteps;
        hsl.Luminosity += LuminositySteps;
        Color colour = hsl;
        return colour;
    }
}
