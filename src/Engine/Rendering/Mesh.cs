using System;
using System.Collections.Generic;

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

        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        var result = default(Bounds);
        result.SetMinMax(min, max);
        _bounds = result;
    }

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
