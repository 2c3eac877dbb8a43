using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Tesselune.Engine;

namespace Strata.Geometry;

/// <summary>
/// Collects one mesh of polygon outlines and polygon numbers. Every outline corner is written twice: the
/// corner with a zero normal, and a copy whose normal is how far per unit of line width the renderer
/// moves it, so that the band has that width along both edges of the corner (a mitred join).
/// </summary>
public class WireframeMeshBuilder
{
    // The characters of the longest number, int.MinValue.
    private const int MAX_NUMBER_QUADS = 11;

    private static readonly Vector2 s_outlineUv = new(2f, 2f);

    // Each mesh built shares these arrays rather than copying them: the builder only ever appends.
    private AppendBuffer<Vector3> _vertices;
    private AppendBuffer<Vector3> _normals;
    private AppendBuffer<Vector2> _uvs;
    private AppendBuffer<Color> _colors;
    private AppendBuffer<int> _triangles;
    private readonly INumberGlyphSource? _fontManager;
    private bool _haveNumbers;
    private Vector3[] _corners = Array.Empty<Vector3>();

    public WireframeMeshBuilder(INumberGlyphSource? fontManager, int capacity)
    {
        _vertices = new AppendBuffer<Vector3>(capacity);
        _normals = new AppendBuffer<Vector3>(capacity);
        _uvs = new AppendBuffer<Vector2>(capacity);
        _colors = new AppendBuffer<Color>(capacity);
        _triangles = new AppendBuffer<int>(3 * capacity);
        _fontManager = fontManager;
    }

    /// <summary>Outline colour used when <see cref="AddPolygon"/> is given none.</summary>
    public Color Color { get; set; } = new(1f, 1f, 1f, 1f);

    public Font? NumbersFont => _fontManager?.NumbersFont;

    public bool HaveNumbers => _haveNumbers;

    /// <summary>
    /// Appends the outline band: 2n vertices (corner, then its offset copy) and 6n indices. A corner whose
    /// edges have no length or fold back onto each other has no mitre; its copy stays on the corner.
    /// </summary>
    public void AddPolygon(IList<Vector3> perimeterVertices, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(perimeterVertices);
        var outlineColor = color ?? Color;
        switch (perimeterVertices)
        {
            case Vector3[] array:
                AddBand(array, outlineColor);
                break;
            case List<Vector3> list:
                AddBand(CollectionsMarshal.AsSpan(list), outlineColor);
                break;
            default:
                var count = perimeterVertices.Count;
                if (_corners.Length < count)
                {
                    _corners = new Vector3[count];
                }

                perimeterVertices.CopyTo(_corners, 0);
                AddBand(_corners.AsSpan(0, count), outlineColor);
                break;
        }
    }

    /// <summary>
    /// Appends a band along every edge that only one triangle of the list has (the outline of the whole mesh),
    /// inside it and twice the line width wide. An inner edge is drawn by both its triangles' bands, so without
    /// this the border would be half as wide as the lines inside and would come and go with the pixel grid.
    /// The triangles are consecutive corner triples; the band comes after everything added before.
    /// </summary>
    public void AddBorder(IReadOnlyList<Vector3> triangleCorners, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(triangleCorners);
        var outlineColor = color ?? Color;
        var edges = new Dictionary<(long, long, long, long), (int Count, int A, int B, int C)>();
        for (var t = 0; t + 2 < triangleCorners.Count; t += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var a = t + e;
                var b = t + ((e + 1) % 3);
                var key = EdgeKey(triangleCorners[a], triangleCorners[b]);
                edges[key] = edges.TryGetValue(key, out var seen) ? (seen.Count + 1, seen.A, seen.B, seen.C) : (1, a, b, t + ((e + 2) % 3));
            }
        }

        var border = 0;
        foreach (var edge in edges.Values)
        {
            border += edge.Count == 1 ? 1 : 0;
        }

        // The border usually comes last: the storage grows at most once, to just what it adds.
        _vertices.EnsureRoom(4 * border);
        _normals.EnsureRoom(4 * border);
        _colors.EnsureRoom(4 * border);
        _uvs.EnsureRoom(4 * border);
        _triangles.EnsureRoom(6 * border);
        foreach (var (count, a, b, c) in edges.Values)
        {
            if (count == 1)
            {
                AddBorderEdge(triangleCorners[a], triangleCorners[b], triangleCorners[c], outlineColor);
            }
        }
    }

    /// <summary>Appends the digit quads of the number, centred on the center's x and y.</summary>
    public void AddNumber(Vector3 center, int number, Color color, float scale)
    {
        _haveNumbers = true;
        if (_fontManager is null)
        {
            return;
        }

        // With room for the longest number the digits are written in one pass and then counted in; near the
        // end of the storage only what the number needs is reserved, so the storage grows no sooner.
        var room = HasRoomFor(4 * MAX_NUMBER_QUADS, 6 * MAX_NUMBER_QUADS) ? MAX_NUMBER_QUADS : _fontManager.NumberQuadCount(number);
        var quads = _fontManager.WriteNumberData(
            _vertices.Reserve(4 * room),
            _colors.Reserve(4 * room),
            _uvs.Reserve(4 * room),
            _triangles.Reserve(6 * room),
            _normals.Reserve(4 * room),
            new Vector2(center.x, center.y),
            _vertices.Count,
            number,
            color,
            scale);
        _vertices.Commit(4 * quads);
        _colors.Commit(4 * quads);
        _uvs.Commit(4 * quads);
        _triangles.Commit(6 * quads);
        _normals.Commit(4 * quads);
    }

    public Mesh BuildMesh()
    {
        var mesh = new Mesh();
        FillMesh(mesh);
        return mesh;
    }

    public void FillMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.Clear();
        mesh.ShareVertices(_vertices.Items, _vertices.Count);
        mesh.ShareNormals(_normals.Items, _normals.Count);
        mesh.ShareColors(_colors.Items, _colors.Count);
        mesh.ShareUVs(0, _uvs.Items, _uvs.Count);
        mesh.ShareTriangles(_triangles.Items, _triangles.Count, 0, calculateBounds: false);
        mesh.RecalculateBounds();
    }

    // Writes straight into the storage: a whole artwork adds tens of thousands of vertices.
    private void AddBand(ReadOnlySpan<Vector3> corners, Color outlineColor)
    {
        var n = corners.Length;
        if (n == 0)
        {
            return;
        }

        var s = _vertices.Count;
        var vertices = _vertices.Grow(2 * n);
        var normals = _normals.Grow(2 * n);
        var colors = _colors.Grow(2 * n);
        var uvs = _uvs.Grow(2 * n);
        var triangles = _triangles.Grow(6 * n);
        colors.Fill(outlineColor);
        uvs.Fill(s_outlineUv);
        // The corner rule puts the band inside a clockwise outline; a counter-clockwise one (how the artwork
        // meshes wind) is turned the same way, or its band would stick out past the picture's border, where no
        // placed neighbour covers it.
        var inward = SignedArea(corners) > 0f ? -1f : 1f;
        var t = 0;
        for (var i = 0; i < n; i++)
        {
            var p = corners[i];
            var prev = corners[i == 0 ? n - 1 : i - 1];
            var next = corners[i == n - 1 ? 0 : i + 1];
            vertices[2 * i] = p;
            vertices[(2 * i) + 1] = p;
            normals[2 * i] = Vector3.zero;
            normals[(2 * i) + 1] = MitreOffset(p, prev, next) * inward;
            if (i >= 1)
            {
                var anchor = s + (2 * i);
                triangles[t++] = anchor;
                triangles[t++] = anchor - 1;
                triangles[t++] = anchor - 2;
                triangles[t++] = anchor - 1;
                triangles[t++] = anchor;
                triangles[t++] = anchor + 1;
            }
        }

        var firstAnchor = s;
        var lastAnchor = s + (2 * (n - 1));
        triangles[t++] = lastAnchor + 1;
        triangles[t++] = firstAnchor;
        triangles[t++] = firstAnchor + 1;
        triangles[t++] = firstAnchor;
        triangles[t++] = lastAnchor + 1;
        triangles[t] = lastAnchor;
    }

    private bool HasRoomFor(int vertexCount, int indexCount) =>
        _vertices.Room >= vertexCount && _normals.Room >= vertexCount && _uvs.Room >= vertexCount
        && _colors.Room >= vertexCount && _triangles.Room >= indexCount;

    // A quad from the edge towards the triangle's third corner; its inner side moves two line widths in.
    private void AddBorderEdge(Vector3 a, Vector3 b, Vector3 opposite, Color outlineColor)
    {
        var along = new Vector2(b.x - a.x, b.y - a.y);
        if (along == Vector2.zero)
        {
            return;
        }

        var normal = new Vector2(-along.y, along.x).normalized;
        if (Vector2.Dot(normal, new Vector2(opposite.x - a.x, opposite.y - a.y)) < 0f)
        {
            normal = -normal;
        }

        var inward = new Vector3(2f * normal.x, 2f * normal.y, 0f);
        var s = _vertices.Count;
        var vertices = _vertices.Grow(4);
        vertices[0] = a;
        vertices[1] = b;
        vertices[2] = a;
        vertices[3] = b;
        var normals = _normals.Grow(4);
        normals[0] = Vector3.zero;
        normals[1] = Vector3.zero;
        normals[2] = inward;
        normals[3] = inward;
        _colors.Grow(4).Fill(outlineColor);
        _uvs.Grow(4).Fill(s_outlineUv);
        var triangles = _triangles.Grow(6);
        triangles[0] = s;
        triangles[1] = s + 1;
        triangles[2] = s + 3;
        triangles[3] = s;
        triangles[4] = s + 3;
        triangles[5] = s + 2;
    }

    // The same edge whichever way round, from positions rounded to a thousandth.
    private static (long, long, long, long) EdgeKey(Vector3 a, Vector3 b)
    {
        var p = (MathF.Round(a.x * 1000f), MathF.Round(a.y * 1000f));
        var q = (MathF.Round(b.x * 1000f), MathF.Round(b.y * 1000f));
        if (p.Item1 > q.Item1 || (p.Item1 == q.Item1 && p.Item2 > q.Item2))
        {
            (p, q) = (q, p);
        }

        return ((long)p.Item1, (long)p.Item2, (long)q.Item1, (long)q.Item2);
    }

    // Twice the area, positive for a counter-clockwise outline (x right, y up).
    private static float SignedArea(ReadOnlySpan<Vector3> corners)
    {
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[i == corners.Length - 1 ? 0 : i + 1];
            area += (a.x * b.y) - (b.x * a.y);
        }

        return area;
    }

    /// <summary>The offset of a corner's copy: along the bisector, 1 / sin(half the corner angle) long.</summary>
    internal static Vector3 MitreOffset(Vector3 p, Vector3 prev, Vector3 next)
    {
        var a = new Vector3(prev.x - p.x, prev.y - p.y, prev.z - p.z).normalized;
        var b = new Vector3(next.x - p.x, next.y - p.y, next.z - p.z).normalized;
        if (a == Vector3.zero || b == Vector3.zero)
        {
            return Vector3.zero;
        }

        var cross = (a.x * b.y) - (a.y * b.x);
        var sign = cross >= 0f ? 1f : -1f;
        // sin(angle / 2) from the cosine of the angle, without the angle itself.
        var cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var sinHalf = MathF.Sqrt((1f - cos) * 0.5f);
        if (sinHalf < 1e-4f)
        {
            return Vector3.zero;
        }

        var d = (a + b).normalized;
        if (d == Vector3.zero)
        {
            // A straight corner: the bisector is the edge normal on the side the convex corners use.
            d = new Vector3(b.y, -b.x, 0f);
        }

        return d * (sign / sinHalf);
    }
}
