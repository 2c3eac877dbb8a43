/*
 * Bakes a generated artwork as scene pieces, draws the same outlines as a wireframe, and compares
 * a short hash of both meshes with a stored value. Artwork supplies the outlines to both halves,
 * and Fingerprint reduces each mesh to 16 hex digits, joined by a colon. The random seeds, the
 * number and order of draws and the order of the pieces all feed the result, so a change to the
 * test's own setup alters the expected strings too. The engine loop is reset before and after each
 * case.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Xunit;
using Random = System.Random;

namespace Tesselune.Tests.Foundation.Geometry;

/// <summary>
/// Pins every byte the baker and the wireframe builder write for a fixed artwork, so that speed work on
/// them cannot change their output unnoticed.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class BakedArtworkFingerprintTests : IDisposable
{
    public BakedArtworkFingerprintTests()
    {
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Theory]
    // Triangles only: numbered incenters in the normals.
    [InlineData(false, "E2937621C5A1ED28:C71FE042FC40FB5B")]
    // With a concave hexagon and a quadrilateral: every normal zero.
    [InlineData(true, "442904DCC04DDE6C:8EBFE6A0D76B7F46")]
    public void BakedMeshAndWireframeKeepTheirExactBytes(bool withPolygons, string expected)
    {
        var root = new SceneObject("artwork");
        root.AddComponent<MeshFilter>();
        root.AddComponent<MeshRenderer>();
        var baker = root.AddComponent<MeshBaker>();
        var outlines = Artwork(withPolygons);
        // Each piece takes four draws for red, green, blue and alpha in that order; one draw more
        // or fewer would shift the colours of all later pieces.
        var random = new Random(11);
        foreach (var outline in outlines)
        {
            var piece = new SceneObject("polygon");
            piece.transform.SetParent(root.transform, false);
            piece.AddComponent<MeshFilter>();
            piece.AddComponent<MeshRenderer>();
            var polygon = piece.AddComponent<PolygonMesh>();
            // The piece gets its own array, so nothing done to it while baking can reach the
            // outlines that the wireframe uses afterwards.
            polygon.Vertices = (Vector3[])outline.Clone();
            polygon.Color = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        }

        baker.Bake(true);
        var baked = root.GetComponent<MeshFilter>()!.sharedMesh!;

        var builder = new WireframeMeshBuilder(WireframeMeshBuilderTests.Numbers(), 16);
        for (var p = 0; p < outlines.Length; p++)
        {
            // Spreads the outlines over three AddPolygon overloads. Index 1 goes in as a list, 3
            // with its own colour and 0 as a plain array; 31 fits both tests and goes in as a
            // list, because that test comes first.
            if (p % 5 == 1)
            {
                builder.AddPolygon(new List<Vector3>(outlines[p]));
            }
            else if (p % 7 == 3)
            {
                builder.AddPolygon(outlines[p], new Color(0.25f, 0.5f, 0.75f, 1f));
            }
            else
            {
                builder.AddPolygon(outlines[p]);
            }

            // Set after polygon p has been added, so it can only affect the calls that follow. The
            // highest index is 39, which keeps p / 64f within 0 to 1.
            builder.Color = new Color(p / 64f, 1f - (p / 64f), 0.5f, 1f);
            var incenter = GeometryHelper.ComputeTriangleIncenter(outlines[p]);
            builder.AddNumber(incenter, (p * 37) + 1, Color.black, 0.002f + (p * 0.0001f));
        }

        var wireframe = builder.BuildMesh();

        Assert.Equal(expected, Fingerprint(baked) + ":" + Fingerprint(wireframe));
    }

    /// <summary>
    /// Lays the triangles out in rows of eight, 0.9 apart across and 1.1 apart upwards; the integer
    /// division picks the row, so index 10 starts at x 1.8, y 1.1. Each triangle takes three draws
    /// from the seeded generator.
    /// </summary>
    private static Vector3[][] Artwork(bool withPolygons)
    {
        var random = new Random(5);
        var count = withPolygons ? 32 : 40;
        var outlines = new Vector3[count][];
        for (var i = 0; i < count; i++)
        {
            var x = (i % 8) * 0.9f;
            var y = (i / 8) * 1.1f;
            outlines[i] = new[]
            {
                new Vector3(x + ((float)random.NextDouble() * 0.2f), y, 0f),
                new Vector3(x + 0.1f, y + 1f + ((float)random.NextDouble() * 0.1f), 0f),
                new Vector3(x + 0.8f, y + ((float)random.NextDouble() * 0.3f), 0f),
            };
        }

        // A degenerate triangle (a repeated corner) among the others.
        outlines[5] = new[] { new Vector3(4.5f, 0f, 0f), new Vector3(4.5f, 0f, 0f), new Vector3(5f, 1f, 0f) };
        if (withPolygons)
        {
            // The polygons are appended after the 32 triangles and start at y 10, well above the
            // four rows of the grid, so they overlap none of them.
            Array.Resize(ref outlines, count + 2);
            outlines[count] = new[]
            {
                new Vector3(0f, 10f, 0f), new Vector3(0f, 12f, 0f), new Vector3(1f, 11f, 0f),
                new Vector3(2f, 12f, 0f), new Vector3(2f, 10f, 0f), new Vector3(1f, 10.5f, 0f),
            };
            outlines[count + 1] = new[] { new Vector3(3f, 10f, 0f), new Vector3(3f, 11f, 0f), new Vector3(4f, 11f, 0f), new Vector3(4f, 10f, 0f) };
        }

        return outlines;
    }

    /// <summary>
    /// Hashes the raw memory of the five arrays in a fixed order, so a difference in the last bit
    /// of one float changes the result. The 16 digits kept are the first 8 bytes of the hash.
    /// </summary>
    private static string Fingerprint(Mesh mesh)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes<Vector3>(mesh.vertices));
        hash.AppendData(MemoryMarshal.AsBytes<Vector3>(mesh.normals));
        hash.AppendData(MemoryMarshal.AsBytes<Color>(mesh.colors));
        hash.AppendData(MemoryMarshal.AsBytes<Vector2>(mesh.uv));
        hash.AppendData(MemoryMarshal.AsBytes<int>(mesh.triangles));
        return Convert.ToHexString(hash.GetHashAndReset())[..16];
    }
}
