using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Puzzle;

/// <summary>One-triangle meshes made from a piece's mesh for the effects around pieces, and positions in sequences.</summary>
public static class MeshUtils
{
    /// <summary>
    /// The running index at the first element that passes the test: each element passed over adds its
    /// step (1 without a step function). 0 when no element passes.
    /// </summary>
    public static int GetCurrentIndexFrom<T>(IEnumerable<T> sequence, Func<T, bool> test, Func<T, int>? step = null)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(test);
        var index = 0;
        foreach (var element in sequence)
        {
            if (test(element))
            {
                return index;
            }

            index += step?.Invoke(element) ?? 1;
        }

        return 0;
    }

    /// <summary>The first triangle, each vertex's uv its place in the triangle's bounding box.</summary>
    public static Mesh CreateMeshWithUV(Mesh mesh)
    {
        var (vertices, colors, triangles) = FirstTriangle(mesh);
        var minX = MathF.Min(vertices[0].x, MathF.Min(vertices[1].x, vertices[2].x));
        var maxX = MathF.Max(vertices[0].x, MathF.Max(vertices[1].x, vertices[2].x));
        var minY = MathF.Min(vertices[0].y, MathF.Min(vertices[1].y, vertices[2].y));
        var maxY = MathF.Max(vertices[0].y, MathF.Max(vertices[1].y, vertices[2].y));
        var uvs = new Vector2[3];
        for (var i = 0; i < 3; i++)
        {
            uvs[i] = new Vector2((vertices[i].x - minX) / (maxX - minX), (vertices[i].y - minY) / (maxY - minY));
        }

        return Build(vertices, colors, triangles, uvs);
    }

    /// <summary>The first triangle with its own uvs.</summary>
    public static Mesh CreateMeshClone(Mesh mesh)
    {
        var (vertices, colors, triangles) = FirstTriangle(mesh);
        var uvs = mesh.uv[..3];
        return Build(vertices, colors, triangles, uvs);
    }

    /// <summary>The first triangle, every uv its centroid.</summary>
    public static Mesh CreateMeshWithCentroids(Mesh mesh)
    {
        var (vertices, colors, triangles) = FirstTriangle(mesh);
        var centroid = new Vector2((vertices[0].x + vertices[1].x + vertices[2].x) / 3f, (vertices[0].y + vertices[1].y + vertices[2].y) / 3f);
        return Build(vertices, colors, triangles, new[] { centroid, centroid, centroid });
    }

    private static (Vector3[] Vertices, Color[] Colors, int[] Triangles) FirstTriangle(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        return (mesh.vertices[..3], mesh.colors[..3], mesh.triangles[..3]);
    }

    private static Mesh Build(Vector3[] vertices, Color[] colors, int[] triangles, Vector2[] uvs)
    {
        var mesh = new Mesh
        {
            vertices = vertices,
            uv = uvs,
            colors = colors,
            triangles = triangles,
        };
        return mesh;
    }
}
