/*
 * Checks how a mesh is packed into flat arrays in two steps: Measure tells how many vertices and
 * indices will be written, the caller sizes its arrays by that, and Write fills them. A small mesh
 * keeps its shared vertices and an index list; one over the limit is written as one vertex per
 * triangle corner, without indices.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

public sealed class MeshPackerTests
{
    [Fact]
    public void SmallMeshIsWrittenIndexedWithWhiteForMissingColours()
    {
        var mesh = new Mesh { vertices = new[] { new Vector3(1f, 2f, 3f), Vector3.up, Vector3.right } };
        mesh.uv = new[] { new Vector2(0.5f, 1f), Vector2.zero, Vector2.one };
        mesh.triangles = new[] { 0, 2, 1 };

        var (vertices, indices) = MeshPacker.Measure(mesh);
        var positions = new float[vertices * 3];
        var uvs = new float[vertices * 2];
        var colors = new byte[vertices * 4];
        var triangles = new ushort[indices];
        MeshPacker.Write(mesh, positions, uvs, colors, Span<float>.Empty, Span<float>.Empty, triangles);

        Assert.Equal((3, 3), (vertices, indices));
        Assert.Equal(new[] { 1f, 2f, 3f }, positions[..3]);
        Assert.Equal(new[] { 0.5f, 1f }, uvs[..2]);
        Assert.All(colors, c => Assert.Equal(255, c));
        Assert.Equal(new ushort[] { 0, 2, 1 }, triangles);
    }

    [Fact]
    public void MeshOverTheIndexLimitIsWrittenCornerByCorner()
    {
        // Two vertices over the limit; the first triangle uses the very last one, which must
        // survive the packing.
        var points = new Vector3[MeshPacker.MAX_INDEXED_VERTICES + 2];
        var colours = new Color32[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(i, 0f, 0f);
            // The cast wraps above 255, but the colour checked below belongs to vertex 7, where
            // red still equals the index.
            colours[i] = new Color32((byte)i, 0, 0, 255);
        }

        var mesh = new Mesh { vertices = points };
        mesh.colors32 = colours;
        mesh.triangles = new[] { 0, points.Length - 1, 7, 7, 8, 9 };

        var (vertices, indices) = MeshPacker.Measure(mesh);
        var positions = new float[vertices * 3];
        var colors = new byte[vertices * 4];
        MeshPacker.Write(mesh, positions, new float[vertices * 2], colors, Span<float>.Empty, Span<float>.Empty, Span<ushort>.Empty);

        // Six corners and no indices. Corner n starts at positions[3n], so 3, 6 and 15 are corners
        // 1, 2 and 5 of the list: the last point, 7 and 9. Vertex 7 is used twice and written
        // twice.
        Assert.Equal((6, 0), (vertices, indices));
        Assert.Equal(points.Length - 1, positions[3]);
        Assert.Equal(7f, positions[6]);
        Assert.Equal(7, colors[2 * 4]);
        Assert.Equal(9f, positions[15]);
    }

    [Fact]
    public void WrongArraySizesAreRefused()
    {
        var mesh = new Mesh { vertices = new[] { Vector3.zero, Vector3.up, Vector3.right } };
        mesh.triangles = new[] { 0, 1, 2 };

        // Three vertices need nine position floats and only six are given; the other arrays have
        // the right size, so the positions alone cause the refusal.
        Assert.Throws<ArgumentException>(() =>
            MeshPacker.Write(mesh, new float[6], new float[6], new byte[12], Span<float>.Empty, Span<float>.Empty, new ushort[3]));
    }
}
