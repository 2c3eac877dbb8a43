/*
 * Lays out text as textured quads and shows them through a MeshFilter and MeshRenderer on the same
 * object, adding these when missing. Setters only raise a dirty flag when a value changes;
 * LateUpdate calls Rebuild, which requests the glyphs from the font, prepares mesh and material,
 * fills the vertex lists and uploads them. While enabled, the label also listens for font atlas
 * rebuilds, since its texture coordinates may then be stale. Layout runs in font pixels and is
 * scaled only as vertices are written.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A plain text block drawn from a font's glyph atlas: one quad per visible character in a mesh of its own,
/// rebuilt after a change. Lines break at line feeds only.
/// </summary>
public sealed class TextMesh : Behaviour
{
    /// <summary>
    /// Build buffers, reused by every rebuild. One index means the same vertex in the first three
    /// lists; the triangles hold such indices.
    /// </summary>
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color32> _colors = new();
    private readonly List<int> _triangles = new();
    private string _text = string.Empty;
    private Font? _font;
    private int _fontSize = Font.NATIVE_SIZE;
    private float _characterSize = 0.01f;
    private Color _color = Color.white;
    private TextAnchor _anchor = TextAnchor.MiddleCenter;
    // A copy of the label builds a mesh and material of its own.
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private Material? _material;
    [NonSerialized]
    private bool _dirty = true;

    public string text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    public Font? font
    {
        get => _font;
        set
        {
            if (!ReferenceEquals(_font, value))
            {
                _font = value;
                _dirty = true;
            }
        }
    }

    /// <summary>Glyph size in the font's pixels.</summary>
    public int fontSize
    {
        get => _fontSize;
        // The fallback is applied before comparing, so setting 0 on a label already at the native
        // size causes no rebuild.
        set => Set(ref _fontSize, value <= 0 ? Font.NATIVE_SIZE : value);
    }

    /// <summary>World units per font pixel.</summary>
    public float characterSize
    {
        get => _characterSize;
        set => Set(ref _characterSize, value);
    }

    public Color color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    public TextAnchor anchor
    {
        get => _anchor;
        set => Set(ref _anchor, value);
    }

    /// <summary>The mesh that holds the glyph quads.</summary>
    public Mesh? mesh => _mesh;

    protected override void OnEnable()
    {
        // The event is static and would keep the label reachable, so OnDisable must undo this
        // subscription.
        Font.textureRebuilt += OnFontRebuilt;
        // Atlas rebuilds went unheard while the label was disabled, so the old quads can't be
        // relied on.
        _dirty = true;
    }

    protected override void OnDisable()
    {
        Font.textureRebuilt -= OnFontRebuilt;
    }

    protected override void LateUpdate()
    {
        Rebuild();
    }

    protected override void OnDestroy()
    {
        if (_mesh != null)
        {
            Destroy(_mesh);
        }

        if (_material != null)
        {
            Destroy(_material);
        }
    }

    /// <summary>Builds the mesh now when something changed since the last build.</summary>
    public void Rebuild()
    {
        // Without a font the flag stays raised, so changes made before one is assigned are still
        // built later.
        if (!_dirty || _font == null)
        {
            return;
        }

        // Requesting may rebuild the atlas and flag this label again; the build below already sees the new atlas.
        _font.RequestCharactersInTexture(_text, _fontSize);
        // Lowered only after the request, whose event may raise it; lowering it earlier would
        // cause a second, needless build next frame.
        _dirty = false;
        EnsureOutput(_font);
        FillQuads(_font);
        _mesh!.Clear();
        _mesh.SetVertices(_vertices);
        _mesh.SetUVs(0, _uvs);
        _mesh.SetColors(_colors);
        _mesh.SetTriangles(_triangles, 0);
    }

    private void EnsureOutput(Font textFont)
    {
        var filter = GetComponent<MeshFilter>() ?? sceneObject.AddComponent<MeshFilter>();
        var renderer = GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();
        if (_mesh == null)
        {
            _mesh = new Mesh { name = "Text" };
            _mesh.MarkDynamic();
        }

        filter.sharedMesh = _mesh;
        if (_material == null)
        {
            _material = new Material(textFont.material);
        }

        // Set on each build because the font, the size or the atlas may have changed since the
        // last one.
        _material.mainTexture = textFont.GetTexture(_fontSize);
        renderer.sharedMaterial = _material;
    }

    private void FillQuads(Font textFont)
    {
        _vertices.Clear();
        _uvs.Clear();
        _colors.Clear();
        _triangles.Clear();

        var lineHeight = textFont.GetLineHeight(_fontSize);
        var ascent = textFont.GetAscent(_fontSize);
        var lines = 1;
        foreach (var c in _text)
        {
            if (c == '\n')
            {
                lines++;
            }
        }

        // Block from the first line's ascender down to the last line's baseline.
        var top = ascent;
        // With ascent 20, line height 24 and three lines, top is 20 and bottom is -48. The first
        // baseline then lies at -20 for row 0, 14 for row 1 (block from 34 to -34) and 48 for row
        // 2.
        var bottom = -(lines - 1) * lineHeight;
        // The anchor's number counts row by row, three columns each: 4 gives row 1, column 1, the
        // centre.
        var row = (int)_anchor / 3;
        var column = (int)_anchor % 3;
        var offsetY = row switch
        {
            0 => -top,
            1 => -(top + bottom) * 0.5f,
            _ => -bottom,
        };

        Color32 color32 = _color;
        var start = 0;
        for (var line = 0; line < lines; line++)
        {
            // After a trailing line feed, or for empty text, start equals the length; IndexOf
            // accepts that and finds nothing, giving an empty line.
            var end = _text.IndexOf('\n', start);
            if (end < 0)
            {
                end = _text.Length;
            }

            // Measured first because centred and right-aligned lines need their full width before
            // the first glyph is placed. Characters the font lacks are skipped in both passes, so
            // the sums agree.
            var width = 0;
            for (var i = start; i < end; i++)
            {
                if (textFont.GetCharacterInfo(_text[i], out var info, _fontSize))
                {
                    width += info.advance;
                }
            }

            float penX = column switch
            {
                0 => 0f,
                1 => -width * 0.5f,
                _ => -width,
            };
            var baseline = offsetY - line * lineHeight;
            for (var i = start; i < end; i++)
            {
                if (!textFont.GetCharacterInfo(_text[i], out var info, _fontSize))
                {
                    continue;
                }

                // A glyph without a picture, such as a space, gets no quad but still moves the
                // pen.
                if (info.glyphWidth > 0 && info.glyphHeight > 0)
                {
                    AddQuad(penX, baseline, info, color32);
                }

                penX += info.advance;
            }

            start = end + 1;
        }
    }

    private void AddQuad(float penX, float baseline, in CharacterInfo info, Color32 color32)
    {
        var scale = _characterSize;
        // Read before the vertices are added: the second quad starts at 4 and gets triangles 4, 5,
        // 6 and 4, 6, 7.
        var first = _vertices.Count;
        var left = (penX + info.minX) * scale;
        var right = (penX + info.maxX) * scale;
        var lower = (baseline + info.minY) * scale;
        var upper = (baseline + info.maxY) * scale;
        _vertices.Add(new Vector3(left, lower, 0f));
        _vertices.Add(new Vector3(left, upper, 0f));
        _vertices.Add(new Vector3(right, upper, 0f));
        _vertices.Add(new Vector3(right, lower, 0f));
        _uvs.Add(info.uvBottomLeft);
        _uvs.Add(info.uvTopLeft);
        _uvs.Add(info.uvTopRight);
        _uvs.Add(info.uvBottomRight);
        for (var i = 0; i < 4; i++)
        {
            _colors.Add(color32);
        }

        _triangles.Add(first);
        _triangles.Add(first + 1);
        _triangles.Add(first + 2);
        _triangles.Add(first);
        _triangles.Add(first + 2);
        _triangles.Add(first + 3);
    }

    private void OnFontRebuilt(Font rebuilt)
    {
        if (ReferenceEquals(rebuilt, _font))
        {
            _dirty = true;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }
}
