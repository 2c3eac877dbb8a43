using System;
using Tesselune.Engine;

namespace Tesselune.Platform.Sprites;

/// <summary>
/// A sprite of an atlas: the frame chosen by name or index, drawn by a mesh renderer beside it as a quad
/// stretched by <see cref="Scale"/> and tinted by <see cref="Color"/> through its vertex colours.
/// </summary>
public class AtlasSprite : Behaviour
{
    private const int MAX_LINES = 4;

    // Main thread only, so one set of build buffers serves every sprite.
    private static readonly float[] s_xs = new float[MAX_LINES];
    private static readonly float[] s_ys = new float[MAX_LINES];
    private static readonly float[] s_us = new float[MAX_LINES];
    private static readonly float[] s_vs = new float[MAX_LINES];
    private static readonly Vector3[] s_vertices = new Vector3[MAX_LINES * MAX_LINES];
    private static readonly Vector2[] s_uvs = new Vector2[MAX_LINES * MAX_LINES];
    private static readonly Color[] s_colors = new Color[MAX_LINES * MAX_LINES];
    private static readonly int[] s_triangles = new int[(MAX_LINES - 1) * (MAX_LINES - 1) * 6];

    private SpriteCollection? _collection;
    private int _spriteId;
    private Color _color = Color.white;
    private Vector3 _scale = Vector3.one;
    // A copy of the sprite builds a mesh of its own.
    [NonSerialized]
    private Mesh? _mesh;

    public SpriteCollection? Collection
    {
        get => _collection;
        set
        {
            _collection = value;
            Build();
        }
    }

    /// <summary>The index of the frame in the collection; an index the collection lacks shows nothing.</summary>
    public int SpriteId
    {
        get => _spriteId;
        set
        {
            _spriteId = value;
            Build();
        }
    }

    /// <summary>The frame shown, or none.</summary>
    public SpriteDefinition? CurrentSprite =>
        _collection != null && _spriteId >= 0 && _spriteId < _collection.Definitions.Count ? _collection.Definitions[_spriteId] : null;

    /// <summary>The tint of the sprite's vertices.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (_mesh != null && _mesh.vertexCount > 0)
            {
                var count = _mesh.vertexCount;
                Array.Fill(s_colors, value, 0, count);
                _mesh.SetColors(s_colors.AsSpan(0, count));
            }
        }
    }

    /// <summary>The sprite's own stretch of its frame; z is not used by the flat quad.</summary>
    public Vector3 Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            Build();
        }
    }

    /// <summary>Shows the collection's frame of that name; without one, warns and keeps the current frame.</summary>
    public bool SetSprite(string spriteName)
    {
        var id = _collection == null ? -1 : _collection.GetSpriteIdByName(spriteName);
        if (id < 0)
        {
            EngineLog.Warning("AtlasSprite: no sprite named \"" + spriteName + "\" in collection " + (_collection == null ? "(none)" : _collection.name) + " on game object " + sceneObject.name);
            return false;
        }

        SpriteId = id;
        return true;
    }

    protected override void Awake()
    {
        Build();
    }

    protected override void OnDestroy()
    {
        if (_mesh != null)
        {
            Destroy(_mesh);
        }
    }

    /// <summary>Rebuilds the mesh after a change of frame, size or stretch.</summary>
    protected void Build()
    {
        if (_mesh == null)
        {
            _mesh = new Mesh { name = "AtlasSprite" };
            _mesh.MarkDynamic();
        }

        var filter = GetComponent<MeshFilter>() ?? sceneObject.AddComponent<MeshFilter>();
        var renderer = GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();
        filter.sharedMesh = _mesh;
        renderer.sharedMaterial = _collection == null ? null : _collection.Material;

        var frame = CurrentSprite;
        if (frame == null)
        {
            _mesh.Clear();
            return;
        }

        var lines = GridLines(frame, s_xs, s_ys, s_us, s_vs);
        FillGrid(lines);
    }

    /// <summary>
    /// The grid the sprite is cut into: the x and y of its lines in local units (before <see cref="Scale"/>)
    /// and their texture coordinates; gives the number of lines per axis. A plain sprite is one cell.
    /// </summary>
    private protected virtual int GridLines(SpriteDefinition frame, Span<float> xs, Span<float> ys, Span<float> us, Span<float> vs)
    {
        var min = frame.Bounds.min;
        var max = frame.Bounds.max;
        var uv = frame.UvRect;
        xs[0] = min.x;
        xs[1] = max.x;
        ys[0] = min.y;
        ys[1] = max.y;
        us[0] = uv.xMin;
        us[1] = uv.xMax;
        vs[0] = uv.yMin;
        vs[1] = uv.yMax;
        return 2;
    }

    private void FillGrid(int lines)
    {
        var count = 0;
        for (var row = 0; row < lines; row++)
        {
            for (var column = 0; column < lines; column++)
            {
                s_vertices[count] = new Vector3(s_xs[column] * _scale.x, s_ys[row] * _scale.y, 0f);
                s_uvs[count] = new Vector2(s_us[column], s_vs[row]);
                count++;
            }
        }

        var indices = 0;
        for (var row = 0; row + 1 < lines; row++)
        {
            for (var column = 0; column + 1 < lines; column++)
            {
                var lowerLeft = row * lines + column;
                var upperLeft = lowerLeft + lines;
                s_triangles[indices++] = lowerLeft;
                s_triangles[indices++] = upperLeft;
                s_triangles[indices++] = upperLeft + 1;
                s_triangles[indices++] = lowerLeft;
                s_triangles[indices++] = upperLeft + 1;
                s_triangles[indices++] = lowerLeft + 1;
            }
        }

        Array.Fill(s_colors, _color, 0, count);
        _mesh!.SetVertices(s_vertices.AsSpan(0, count));
        _mesh.SetUVs(0, s_uvs.AsSpan(0, count));
        _mesh.SetColors(s_colors.AsSpan(0, count));
        _mesh.SetTriangles(s_triangles.AsSpan(0, indices), 0);
    }
}
