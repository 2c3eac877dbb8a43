using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tesselune.Engine;

/// <summary>
/// Triangle geometry with per-vertex attributes. Array getters return copies; the list setters copy into
/// storage that is reused while the size stays the same, so a mesh rebuilt every frame does not allocate.
/// </summary>
public sealed partial class Mesh : EngineObject
{
    private VertexStream<Vector3> _vertices;
    private VertexStream<Vector3> _normals;
    private VertexStream<Vector4> _tangents;
    private VertexStream<Vector2> _uv;
    private VertexStream<Vector2> _uv2;
    private VertexStream<Color> _colors;
    private VertexStream<Color32> _colors32;
    private VertexStream<int> _triangles;
    private Bounds _bounds;

    public Mesh()
    {
        name = string.Empty;
    }

    public int vertexCount => _vertices.Count;

    public Bounds bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    /// <summary>Set by <see cref="MarkDynamic"/>: the backend keeps the mesh in buffers meant for frequent updates.</summary>
    public bool isDynamic { get; private set; }

    /// <summary>Bumped by every change, so that a renderer re-uploads only meshes that changed.</summary>
    internal int Version { get; private set; }

    internal ReadOnlySpan<Vector3> VertexSpan => _vertices.Span;

    internal ReadOnlySpan<Vector3> NormalSpan => _normals.Span;

    internal ReadOnlySpan<Vector2> UvSpan => _uv.Span;

    internal ReadOnlySpan<Vector2> Uv2Span => _uv2.Span;

    internal ReadOnlySpan<Color> ColorSpan => _colors.Span;

    internal ReadOnlySpan<Color32> Color32Span => _colors32.Span;

    internal ReadOnlySpan<int> TriangleSpan => _triangles.Span;

    public Vector3[] vertices
    {
        get => _vertices.ToArray();
        set => SetVertices(value);
    }

    public Vector3[] normals
    {
        get => _normals.ToArray();
        set => SetAttribute(ref _normals, value, nameof(normals));
    }

    public Vector4[] tangents
    {
        get => _tangents.ToArray();
        set => SetAttribute(ref _tangents, value, nameof(tangents));
    }

    public Vector2[] uv
    {
        get => _uv.ToArray();
        set => SetAttribute(ref _uv, value, nameof(uv));
    }

    public Vector2[] uv2
    {
        get => _uv2.ToArray();
        set => SetAttribute(ref _uv2, value, nameof(uv2));
    }

    /// <summary>Vertex colours; reads back the 32-bit colours converted when those were set last.</summary>
    public Color[] colors
    {
        get
        {
            if (_colors.Count > 0 || _colors32.Count == 0)
            {
                return _colors.ToArray();
            }

            var result = new Color[_colors32.Count];
            var source = _colors32.Span;
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = source[i];
            }

            return result;
        }

        set => SetColors(value);
    }

    /// <summary>Vertex colours as bytes; reads back the float colours converted when those were set last.</summary>
    public Color32[] colors32
    {
        get
        {
            if (_colors32.Count > 0 || _colors.Count == 0)
            {
                return _colors32.ToArray();
            }

            var result = new Color32[_colors.Count];
            var source = _colors.Span;
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = source[i];
            }

            return result;
        }

        set => SetColors(value);
    }

    public int[] triangles
    {
        get => _triangles.ToArray();
        set => SetTriangles(value, 0);
    }

    /// <summary>Empties the mesh. With keepVertexLayout the storage is kept for the next fill.</summary>
    public void Clear(bool keepVertexLayout = true)
    {
        _vertices.Clear(keepVertexLayout);
        _normals.Clear(keepVertexLayout);
        _tangents.Clear(keepVertexLayout);
        _uv.Clear(keepVertexLayout);
        _uv2.Clear(keepVertexLayout);
        _colors.Clear(keepVertexLayout);
        _colors32.Clear(keepVertexLayout);
        _triangles.Clear(keepVertexLayout);
        _bounds = default;
        Changed();
    }

    public void MarkDynamic()
    {
        isDynamic = true;
    }

    public void RecalculateBounds()
    {
        var points = _vertices.Span;
        if (points.Length == 0)
        {
            _bounds = default;
            return;
        }

        var (min, max) = Extent(points);
        var result = default(Bounds);
        result.SetMinMax(min, max);
        _bounds = result;
    }

    /// <summary>The smallest and largest coordinates of the points, the same to the bit as a fold in order.</summary>
    /// <remarks>
    /// The vector minimum and maximum order values as the scalar ones do (-0 below +0, NaN wins), so the
    /// order of the fold cannot change a result; only which NaN comes out could, so a NaN anywhere sends
    /// the points through the fold in order. A whole artwork's bake has tens of thousands of vertices.
    /// </remarks>
    internal static (Vector3 Min, Vector3 Max) Extent(ReadOnlySpan<Vector3> points)
    {
        const int POINTS_PER_BLOCK = 8;
        if (Vector256.IsHardwareAccelerated && points.Length >= 2 * POINTS_PER_BLOCK)
        {
            var (min, max) = BlockExtent(points, out var done);
            for (var i = done; i < points.Length; i++)
            {
                min = Vector3.Min(min, points[i]);
                max = Vector3.Max(max, points[i]);
            }

            if (!HasNaN(min) && !HasNaN(max))
            {
                return (min, max);
            }
        }

        return FoldExtent(points);
    }

    private static (Vector3 Min, Vector3 Max) FoldExtent(ReadOnlySpan<Vector3> points)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return (min, max);
    }

    // Eight points are 24 floats, three vectors whose lanes hold x, y and z in turn (lane k holds
    // coordinate k mod 3); each of the three vectors keeps its own running minimum and maximum.
    private static (Vector3 Min, Vector3 Max) BlockExtent(ReadOnlySpan<Vector3> points, out int done)
    {
        ref var first = ref Unsafe.As<Vector3, float>(ref MemoryMarshal.GetReference(points));
        var min0 = Vector256.LoadUnsafe(ref first, 0);
        var min1 = Vector256.LoadUnsafe(ref first, 8);
        var min2 = Vector256.LoadUnsafe(ref first, 16);
        var max0 = min0;
        var max1 = min1;
        var max2 = min2;
        var blocks = points.Length / 8;
        for (var b = 1; b < blocks; b++)
        {
            var offset = (nuint)(b * 24);
            var v0 = Vector256.LoadUnsafe(ref first, offset);
            var v1 = Vector256.LoadUnsafe(ref first, offset + 8);
            var v2 = Vector256.LoadUnsafe(ref first, offset + 16);
            min0 = Vector256.Min(min0, v0);
            min1 = Vector256.Min(min1, v1);
            min2 = Vector256.Min(min2, v2);
            max0 = Vector256.Max(max0, v0);
            max1 = Vector256.Max(max1, v1);
            max2 = Vector256.Max(max2, v2);
        }

        done = blocks * 8;
        Span<float> lows = stackalloc float[24];
        Span<float> highs = stackalloc float[24];
        min0.CopyTo(lows);
        min1.CopyTo(lows[8..]);
        min2.CopyTo(lows[16..]);
        max0.CopyTo(highs);
        max1.CopyTo(highs[8..]);
        max2.CopyTo(highs[16..]);
        var min = new Vector3(lows[0], lows[1], lows[2]);
        var max = new Vector3(highs[0], highs[1], highs[2]);
        for (var k = 3; k < 24; k += 3)
        {
            min = Vector3.Min(min, new Vector3(lows[k], lows[k + 1], lows[k + 2]));
            max = Vector3.Max(max, new Vector3(highs[k], highs[k + 1], highs[k + 2]));
        }

        return (min, max);
    }

    private static bool HasNaN(Vector3 v) => float.IsNaN(v.x) || float.IsNaN(v.y) || float.IsNaN(v.z);

    protected override EngineObject CloneAsset()
    {
        var copy = new Mesh { name = name, isDynamic = isDynamic };
        copy._vertices.Assign(_vertices.Span);
        copy._normals.Assign(_normals.Span);
        copy._tangents.Assign(_tangents.Span);
        copy._uv.Assign(_uv.Span);
        copy._uv2.Assign(_uv2.Span);
        copy._colors.Assign(_colors.Span);
        copy._colors32.Assign(_colors32.Span);
        copy._triangles.Assign(_triangles.Span);
        copy._bounds = _bounds;
        return copy;
    }

    private void Changed()
    {
        Version++;
    }
}
