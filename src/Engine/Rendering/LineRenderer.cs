using System;

namespace Tesselune.Engine;

/// <summary>
/// Draws a polyline through its positions as a flat band in the x-y plane, with its materials: the width and the
/// colour run from the start values at the first point to the end values at the last, by point index; a loop
/// closes the band back to the first point. Corners are mitred, their length capped so that sharp turns stay short.
/// The band is rebuilt only after a change.
/// </summary>
public sealed class LineRenderer : Renderer
{
    // A mitre longer than this many half-widths is cut back to it.
    private const float MITER_LIMIT = 4f;

    private Vector3[] _positions = Array.Empty<Vector3>();
    private int _positionCount;
    private float _startWidth = 1f;
    private float _endWidth = 1f;
    private float _widthMultiplier = 1f;
    private Color _startColor = Color.white;
    private Color _endColor = Color.white;
    private Gradient? _gradient;
    private bool _loop;
    private bool _useWorldSpace = true;
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private bool _dirty = true;
    [NonSerialized]
    private Vector3[] _vertices = Array.Empty<Vector3>();
    [NonSerialized]
    private Color32[] _colors = Array.Empty<Color32>();
    [NonSerialized]
    private Vector2[] _uvs = Array.Empty<Vector2>();
    [NonSerialized]
    private int[] _triangles = Array.Empty<int>();

    /// <summary>How many positions the line uses; growing it keeps the old ones and adds points at the origin.</summary>
    public int positionCount
    {
        get => _positionCount;
        set
        {
            var count = Math.Max(0, value);
            if (count > _positions.Length)
            {
                Array.Resize(ref _positions, count);
            }

            _positionCount = count;
            _dirty = true;
        }
    }

    public float startWidth
    {
        get => _startWidth;
        set => Set(ref _startWidth, value);
    }

    public float endWidth
    {
        get => _endWidth;
        set => Set(ref _endWidth, value);
    }

    /// <summary>Scales both widths.</summary>
    public float widthMultiplier
    {
        get => _widthMultiplier;
        set => Set(ref _widthMultiplier, value);
    }

    public Color startColor
    {
        get => _startColor;
        set
        {
            _gradient = null;
            Set(ref _startColor, value);
        }
    }

    public Color endColor
    {
        get => _endColor;
        set
        {
            _gradient = null;
            Set(ref _endColor, value);
        }
    }

    /// <summary>
    /// The colours along the line; without a gradient of its own it runs from the start to the end colour. Setting
    /// either end colour afterwards replaces the gradient by those two.
    /// </summary>
    public Gradient colorGradient
    {
        get
        {
            if (_gradient is not null)
            {
                return _gradient;
            }

            var ends = new Gradient();
            ends.SetKeys(
                new[] { new GradientColorKey(_startColor, 0f), new GradientColorKey(_endColor, 1f) },
                new[] { new GradientAlphaKey(_startColor.a, 0f), new GradientAlphaKey(_endColor.a, 1f) });
            return ends;
        }

        set
        {
            _gradient = value;
            if (value is not null)
            {
                _startColor = value.Evaluate(0f);
                _endColor = value.Evaluate(1f);
            }

            _dirty = true;
        }
    }

    /// <summary>Whether the band goes on from the last point back to the first.</summary>
    public bool loop
    {
        get => _loop;
        set => Set(ref _loop, value);
    }

    /// <summary>Positions are in world space when true, in the object's own space otherwise.</summary>
    public bool useWorldSpace
    {
        get => _useWorldSpace;
        set => _useWorldSpace = value;
    }

    internal override Mesh? DrawnMesh
    {
        get
        {
            // A copy starts without a band of its own.
            if (_dirty || _mesh == null)
            {
                Rebuild();
            }

            return _positionCount >= 2 ? _mesh : null;
        }
    }

    internal override Matrix4x4 DrawMatrix => _useWorldSpace ? Matrix4x4.identity : transform.localToWorldMatrix;

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The line has " + _positionCount + " positions.");
        }

        _positions[index] = position;
        _dirty = true;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The line has " + _positionCount + " positions.");
        }

        return _positions[index];
    }

    /// <summary>Sets the first positions from the array; the count stays, extra entries are ignored.</summary>
    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        Array.Copy(positions, _positions, Math.Min(positions.Length, _positionCount));
        _dirty = true;
    }

    /// <summary>Copies the positions into the array, as many as fit; gives the number copied.</summary>
    public int GetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var count = Math.Min(positions.Length, _positionCount);
        Array.Copy(_positions, positions, count);
        return count;
    }

    protected override void OnDestroy()
    {
        if (_mesh != null)
        {
            _mesh.DestroyAssetNow();
            _mesh = null;
        }

        base.OnDestroy();
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        _dirty = true;
    }

    private void Rebuild()
    {
        _dirty = false;
        var count = _positionCount;
        if (count < 2)
        {
            return;
        }

        var closed = _loop && count > 2;
        var points = closed ? count + 1 : count;
        var segments = points - 1;
        if (_vertices.Length != points * 2)
        {
            _vertices = new Vector3[points * 2];
            _colors = new Color32[points * 2];
            _uvs = new Vector2[points * 2];
            _triangles = new int[segments * 6];
            for (var s = 0; s < segments; s++)
            {
                var v = s * 2;
                var t = s * 6;
                _triangles[t] = v;
                _triangles[t + 1] = v + 1;
                _triangles[t + 2] = v + 3;
                _triangles[t + 3] = v;
                _triangles[t + 4] = v + 3;
                _triangles[t + 5] = v + 2;
            }
        }

        for (var i = 0; i < points; i++)
        {
            // Width and colour by point index, so the closing point of a loop ends on the end values.
            var f = i / (float)(points - 1);
            var half = Mathf.LerpUnclamped(_startWidth, _endWidth, f) * _widthMultiplier * 0.5f;
            var p = _positions[i % count];
            var side = Side(i, count, closed) * half;
            _vertices[i * 2] = new Vector3(p.x + side.x, p.y + side.y, p.z);
            _vertices[(i * 2) + 1] = new Vector3(p.x - side.x, p.y - side.y, p.z);
            Color32 color = _gradient?.Evaluate(f) ?? Color.LerpUnclamped(_startColor, _endColor, f);
            _colors[i * 2] = color;
            _colors[(i * 2) + 1] = color;
            _uvs[i * 2] = new Vector2(f, 1f);
            _uvs[(i * 2) + 1] = new Vector2(f, 0f);
        }

        if (_mesh == null)
        {
            _mesh = new Mesh { name = "Line" };
            _mesh.MarkDynamic();
        }

        _mesh.Clear();
        _mesh.SetVertices(_vertices);
        _mesh.SetColors(_colors);
        _mesh.uv = _uvs;
        _mesh.SetTriangles(_triangles, 0);
    }

    // The offset to the band's left edge at point i, per unit of half-width: the mitre of the two segments' normals.
    private Vector2 Side(int i, int count, bool closed)
    {
        var here = _positions[i % count];
        Vector2 inDir;
        Vector2 outDir;
        if (closed)
        {
            inDir = Direction(_positions[(i + count - 1) % count], here);
            outDir = Direction(here, _positions[(i + 1) % count]);
        }
        else
        {
            inDir = i > 0 ? Direction(_positions[i - 1], here) : Direction(here, _positions[1]);
            outDir = i < count - 1 ? Direction(here, _positions[i + 1]) : inDir;
        }

        var inNormal = new Vector2(-inDir.y, inDir.x);
        var outNormal = new Vector2(-outDir.y, outDir.x);
        var miter = inNormal + outNormal;
        if (miter.sqrMagnitude < 1e-8f)
        {
            // The line turns straight back: no mitre direction, keep the incoming side.
            return inNormal;
        }

        miter = miter.normalized;
        var cos = Vector2.Dot(miter, outNormal);
        return miter * Math.Min(1f / Math.Max(cos, 1e-4f), MITER_LIMIT);
    }

    private static Vector2 Direction(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.x - from.x, to.y - from.y);
        return d.sqrMagnitude > 1e-12f ? d.normalized : Vector2.right;
    }
}
