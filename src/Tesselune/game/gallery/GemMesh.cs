using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Gallery;

/// <summary>The gem drawn in code: a cut stone of gold facets, lit from the top left, centred on the origin.</summary>
public static class GemMesh
{
    private static readonly Color s_light = new(1f, 0.87f, 0.45f, 1f);
    private static readonly Color s_mid = new(0.96f, 0.72f, 0.2f, 1f);
    private static readonly Color s_dark = new(0.82f, 0.55f, 0.1f, 1f);
    private static readonly Color s_deep = new(0.66f, 0.42f, 0.06f, 1f);

    /// <summary>Adds a gem of the given width at the centre to the lists.</summary>
    public static void Add(List<Vector3> vertices, List<Color> colors, List<int> triangles, Vector3 centre, float width, float angle = 0f, float alpha = 1f)
    {
        var w = width / 2f;
        var c = Mathf.Cos(angle);
        var s = Mathf.Sin(angle);
        // The crown (a trapezoid cut in three) over the pavilion (a point below).
        Vector3 P(float x, float y) => new(centre.x + (x * c) - (y * s), centre.y + (x * s) + (y * c), centre.z);
        var tl = P(-w * 0.55f, w * 0.45f);
        var tr = P(w * 0.55f, w * 0.45f);
        var ml = P(-w, w * 0.05f);
        var mr = P(w, w * 0.05f);
        var tm = P(0f, w * 0.45f);
        var bottom = P(0f, -w * 0.85f);
        var mm = P(0f, w * 0.05f);
        Facet(vertices, colors, triangles, ml, tl, mm, s_light, alpha);
        Facet(vertices, colors, triangles, tl, tm, mm, s_light, alpha);
        Facet(vertices, colors, triangles, tm, tr, mm, s_mid, alpha);
        Facet(vertices, colors, triangles, tr, mr, mm, s_mid, alpha);
        Facet(vertices, colors, triangles, ml, mm, bottom, s_dark, alpha);
        Facet(vertices, colors, triangles, mm, mr, bottom, s_deep, alpha);
    }

    public static Mesh Create(float width)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        Add(vertices, colors, triangles, Vector3.zero, width);
        var mesh = new Mesh { name = "Gem" };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    private static void Facet(List<Vector3> vertices, List<Color> colors, List<int> triangles, Vector3 a, Vector3 b, Vector3 c, Color color, float alpha)
    {
        var n = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        var tinted = new Color(color.r, color.g, color.b, color.a * alpha);
        colors.Add(tinted);
        colors.Add(tinted);
        colors.Add(tinted);
        // Clockwise in view, as the other meshes drawn in code.
        triangles.Add(n);
        triangles.Add(n + 1);
        triangles.Add(n + 2);
    }
}
