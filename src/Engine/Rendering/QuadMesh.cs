using System;

namespace Tesselune.Engine;

/// <summary>The one-quad meshes of sprites and UI graphics: a rectangle in local units, its texture region and a tint.</summary>
internal static class QuadMesh
{
    /// <summary>Fills <paramref name="mesh"/> (made, dynamic, when none) with the quad; gives the mesh.</summary>
    public static Mesh Fill(Mesh? mesh, string name, Vector2 min, Vector2 max, Rect uv, Color color)
    {
        if (mesh == null)
        {
            mesh = new Mesh { name = name };
            mesh.MarkDynamic();
        }

        Span<Vector3> corners = stackalloc Vector3[]
        {
            new(min.x, min.y, 0f), new(min.x, max.y, 0f), new(max.x, max.y, 0f), new(max.x, min.y, 0f),
        };
        Span<Vector2> uvs = stackalloc Vector2[]
        {
            new(uv.xMin, uv.yMin), new(uv.xMin, uv.yMax), new(uv.xMax, uv.yMax), new(uv.xMax, uv.yMin),
        };
        Span<Color> colors = stackalloc Color[] { color, color, color, color };
        Span<int> triangles = stackalloc int[] { 0, 1, 2, 0, 2, 3 };
        mesh.SetVertices(corners);
        mesh.SetUVs(0, uvs);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }
}
