using System;
using System.Collections.Generic;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Tells when a draw cannot put a single pixel into its view: every vertex of its mesh, moved as far as its
/// shader's vertex stage declares it may move one (<see cref="VertexReach"/>), lies beyond the same edge of the view.
/// A software rasteriser would still shade every one of those vertices. A draw it cannot be sure of is never left out.
/// </summary>
internal sealed class DrawCulling
{
    // Vertices must lie beyond the edge by 1 % of the view's half-size, so that rounding never hides an edge pixel.
    private const float MARGIN = 1.01f;

    private readonly Dictionary<Mesh, Extent> _extents = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _gone = new();

    /// <summary>Whether the draw of the mesh with the material, placed by the matrices, lies wholly out of view.</summary>
    public bool IsOutside(Mesh mesh, Material material, in Matrix4x4 localToWorld, in Matrix4x4 viewProjection) =>
        IsOutside(mesh, material, localToWorld, viewProjection, out _);

    /// <summary>
    /// As <see cref="IsOutside(Mesh, Material, in Matrix4x4, in Matrix4x4)"/>, and the box in the view's normalised
    /// coordinates (-1 to 1 across it) that holds every pixel the draw may cover; null when that cannot be told.
    /// </summary>
    public bool IsOutside(Mesh mesh, Material material, in Matrix4x4 localToWorld, in Matrix4x4 viewProjection, out ViewBounds? bounds)
    {
        bounds = null;
        var reach = material.shader?.VertexReach ?? VertexReach.None;
        if (!reach.IsKnown)
        {
            return false;
        }

        var extent = ExtentOf(mesh);
        if (!TryReach(reach, material, extent, out var reachX, out var reachY, out var clipX, out var clipY))
        {
            return false;
        }

        var full = viewProjection * localToWorld;
        bool left = true, right = true, below = true, above = true;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        var broken = false;
        for (var corner = 0; corner < 8; corner++)
        {
            var x = (corner & 1) == 0 ? extent.Min.x - reachX : extent.Max.x + reachX;
            var y = (corner & 2) == 0 ? extent.Min.y - reachY : extent.Max.y + reachY;
            var z = (corner & 4) == 0 ? extent.Min.z : extent.Max.z;
            var cx = (full.m00 * x) + (full.m01 * y) + (full.m02 * z) + full.m03;
            var cy = (full.m10 * x) + (full.m11 * y) + (full.m12 * z) + full.m13;
            var w = (full.m30 * x) + (full.m31 * y) + (full.m32 * z) + full.m33;

            // Behind the eye, or not a number: no telling where it lands.
            if (!(w > 0f))
            {
                return false;
            }

            var edgeX = (MARGIN + clipX) * w;
            var edgeY = (MARGIN + clipY) * w;
            left &= cx < -edgeX;
            right &= cx > edgeX;
            below &= cy < -edgeY;
            above &= cy > edgeY;

            // Plain comparisons pass a not-a-number by; it is noted apart.
            var perW = 1f / w;
            var nx = cx * perW;
            var ny = cy * perW;
            broken |= float.IsNaN(nx + ny);
            minX = nx < minX ? nx : minX;
            maxX = nx > maxX ? nx : maxX;
            minY = ny < minY ? ny : minY;
            maxY = ny > maxY ? ny : maxY;
        }

        var box = new ViewBounds(minX - clipX, minY - clipY, maxX + clipX, maxY + clipY);
        bounds = !broken && float.IsFinite(box.MinX + box.MinY + box.MaxX + box.MaxY) ? box : null;
        return left || right || below || above;
    }

    /// <summary>Forgets the extents of destroyed meshes.</summary>
    public void Sweep()
    {
        foreach (var mesh in _extents.Keys)
        {
            if (!EngineObject.IsPresent(mesh))
            {
                _gone.Add(mesh);
            }
        }

        foreach (var mesh in _gone)
        {
            _extents.Remove(mesh);
        }

        _gone.Clear();
    }

    // The declared offsets for this material: in the mesh's units (x, y) and in clip space per unit of w (x, y).
    // A value the material does not hold is whatever the program was left with: unknown.
    private static bool TryReach(VertexReach reach, Material material, Extent extent, out float x, out float y, out float clipX, out float clipY)
    {
        x = y = clipX = clipY = 0f;
        foreach (var term in reach.Terms)
        {
            if (!Applies(term, material))
            {
                continue;
            }

            if (term.Source == VertexReach.Source.Clip)
            {
                if (!TryVector(material, term.Uniform, out var offset))
                {
                    return false;
                }

                clipX += MathF.Abs(offset.x);
                clipY += MathF.Abs(offset.y);
                continue;
            }

            if (!TryFloat(material, term.Uniform, out var scale))
            {
                return false;
            }

            var attribute = term.Source == VertexReach.Source.Normal ? extent.Normal : extent.Uv;
            x += attribute.x * MathF.Abs(scale);
            y += attribute.y * MathF.Abs(scale);
        }

        // A huge or broken value says nothing useful.
        return float.IsFinite(x + y + clipX + clipY);
    }

    private static bool Applies(VertexReach.Term term, Material material)
    {
        if (term.Keywords.Length == 0)
        {
            return true;
        }

        foreach (var keyword in term.Keywords)
        {
            if (material.Keywords.Contains(keyword) || Shader.GlobalKeywords.Contains(keyword))
            {
                return true;
            }
        }

        return false;
    }

    // The values a draw hands its program: the global floats first, then the material's own over them.
    private static bool TryFloat(Material material, string name, out float value) =>
        material.Floats.TryGetValue(name, out value) || Shader.GlobalFloats.TryGetValue(name, out value);

    // Colours are handed over before vectors, so a vector of the same name wins.
    private static bool TryVector(Material material, string name, out Vector4 value)
    {
        if (material.Vectors.TryGetValue(name, out value))
        {
            return true;
        }

        if (material.Colors.TryGetValue(name, out var color))
        {
            value = color;
            return true;
        }

        return false;
    }

    private Extent ExtentOf(Mesh mesh)
    {
        if (_extents.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
        {
            return known;
        }

        var extent = Measure(mesh);
        _extents[mesh] = extent;
        return extent;
    }

    private static Extent Measure(Mesh mesh)
    {
        var vertices = mesh.VertexSpan;
        var min = vertices.Length > 0 ? vertices[0] : Vector3.zero;
        var max = min;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }

        var normal = Vector2.zero;
        foreach (var n in mesh.NormalSpan)
        {
            normal = new Vector2(MathF.Max(normal.x, MathF.Abs(n.x)), MathF.Max(normal.y, MathF.Abs(n.y)));
        }

        var uv = Vector2.zero;
        foreach (var t in mesh.UvSpan)
        {
            uv = new Vector2(MathF.Max(uv.x, MathF.Abs(t.x)), MathF.Max(uv.y, MathF.Abs(t.y)));
        }

        return new Extent(mesh.Version, min, max, normal, uv);
    }

    /// <summary>A mesh's box and the largest x and y of its normals and uvs, as of one version.</summary>
    private readonly record struct Extent(int Version, Vector3 Min, Vector3 Max, Vector2 Normal, Vector2 Uv);
}
