using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Text;

public partial class TextLabel
{
    private const float OUTLINE_DEPTH = 1f;
    private const float SHADOW_DEPTH = 2f;

    // The outline copies' directions, in the order they are laid.
    private static readonly Vector2[] s_outlineDirections =
    {
        new(1f, 0f), new(0f, 1f), new(-1f, 0f), new(0f, -1f), new(1f, 1f), new(1f, -1f), new(-1f, 1f), new(-1f, -1f),
    };

    // Kept between builds: a rebuild of the same size reuses them.
    [NonSerialized]
    private Vector3[] _vertices = Array.Empty<Vector3>();
    [NonSerialized]
    private Vector2[] _uvs = Array.Empty<Vector2>();
    [NonSerialized]
    private Color[] _colors = Array.Empty<Color>();
    [NonSerialized]
    private Vector3[] _normals = Array.Empty<Vector3>();
    [NonSerialized]
    private int[] _triangles = Array.Empty<int>();

    /// <summary>The label's own mesh; none before the first build.</summary>
    public Mesh? mesh => _mesh;

    /// <summary>Lays the text out and builds the mesh: shadow layer, outline layers, then the text itself.</summary>
    public void RebuildMesh()
    {
        if (_mesh == null)
        {
            _mesh = new Mesh { name = "TextLabel", hideFlags = HideFlags.DontSave };
            _mesh.MarkDynamic();
            (GetComponent<MeshFilter>() ?? sceneObject.AddComponent<MeshFilter>()).sharedMesh = _mesh;
        }

        UpdateMaterial();
        var lines = GetWrappedText();
        if (lines == null)
        {
            _mesh.Clear();
            _size = Vector2.zero;
            OnRebuilded?.Invoke(this, EventArgs.Empty);
            return;
        }

        var font = _font!;
        var layers = 1 + (HasShadow ? 1 : 0) + (HasOutline ? 8 : 0);
        var total = lines.TotalCount;
        var vertexCount = layers * total * 4;
        Grow(vertexCount, layers * total * 6);
        Array.Clear(_vertices, 0, vertexCount);
        Array.Clear(_uvs, 0, vertexCount);
        Array.Clear(_colors, 0, vertexCount);
        Array.Clear(_normals, 0, vertexCount);
        Array.Clear(_triangles, 0, layers * total * 6);

        var texture = font.GetTexture(_fontSize);
        // Quads stand half a pixel out from the glyph box; the uvs reach half a texel out with them, so
        // each atlas texel still covers one label unit.
        var texel = new Vector2(0.5f / texture.width, 0.5f / texture.height);
        var lineStep = CurrentLineStep();
        var ascent = CurrentAscent();
        var y = _vertical switch
        {
            VerticalAlignment.Top => lineStep * (lines.Count - 1),
            VerticalAlignment.Bottom => -ascent,
            _ => (lineStep * (lines.Count - 1) * 0.5f) - (ascent * 0.5f),
        };

        var textColor = solidColor;
        var firstOutline = HasShadow ? 1 : 0;
        var textLayer = layers - 1;
        var quad = 0;
        for (var line = 0; line < lines.Count; line++)
        {
            var chars = lines.String[line];
            var width = lines.Length[line];
            var offset = _horizontal switch
            {
                HorizontalAlignment.Left => 0f,
                HorizontalAlignment.Right => -width,
                _ => -width * 0.5f,
            };

            var pen = 0f;
            for (var j = 0; j < chars.Length; j++)
            {
                var c = chars[j];
                font.GetCharacterInfo(c, out var glyph, _fontSize);
                if (c != ' ')
                {
                    var box = new GlyphBox(glyph, texel);
                    if (HasOutline)
                    {
                        for (var k = 0; k < 8; k++)
                        {
                            var d = s_outlineDirections[k] * _outlineSize;
                            CreateRect(((firstOutline + k) * total) + quad, new Vector3(pen + d.x, y + d.y, OUTLINE_DEPTH), offset, box, _outlineColor, j);
                        }
                    }

                    if (HasShadow)
                    {
                        CreateRect(quad, new Vector3(pen + _shadowOffset.x, y + _shadowOffset.y, SHADOW_DEPTH), offset, box, _shadowColor, j);
                    }

                    CreateRect((textLayer * total) + quad, new Vector3(pen, y, 0f), offset, box, textColor, j);
                    quad++;
                }

                pen += glyph.advance + _spacingX;
            }

            y -= lineStep;
        }

        _size = MeasureBlock(lines);
        _mesh.Clear();
        _mesh.SetVertices(_vertices.AsSpan(0, vertexCount));
        _mesh.SetUVs(0, _uvs.AsSpan(0, vertexCount));
        _mesh.SetColors(_colors.AsSpan(0, vertexCount));
        _mesh.SetNormals(_normals.AsSpan(0, vertexCount));
        _mesh.SetTriangles(_triangles.AsSpan(0, layers * total * 6), 0);
        OnRebuilded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// One glyph quad in slot n at pen position p, shifted by the line's offset. The normals carry shader data:
    /// x and y the direction from the quad's centre to the corner, z the character's index in its line.
    /// </summary>
    private void CreateRect(int n, Vector3 p, float offset, in GlyphBox box, Color color, int indexInLine)
    {
        var v = 4 * n;
        var left = p.x + box.MinX + offset - 0.5f;
        var right = p.x + box.MaxX + offset + 0.5f;
        var top = p.y + box.MaxY + 0.5f;
        var bottom = p.y + box.MinY - 0.5f;
        _vertices[v] = new Vector3(left, top, p.z);
        _vertices[v + 1] = new Vector3(right, top, p.z);
        _vertices[v + 2] = new Vector3(right, bottom, p.z);
        _vertices[v + 3] = new Vector3(left, bottom, p.z);
        _uvs[v] = box.UvTopLeft;
        _uvs[v + 1] = box.UvTopRight;
        _uvs[v + 2] = box.UvBottomRight;
        _uvs[v + 3] = box.UvBottomLeft;
        _colors[v] = color;
        _colors[v + 1] = color;
        _colors[v + 2] = color;
        _colors[v + 3] = color;
        var d = box.Corner;
        _normals[v] = new Vector3(-d.x, d.y, indexInLine);
        _normals[v + 1] = new Vector3(d.x, d.y, indexInLine);
        _normals[v + 2] = new Vector3(d.x, -d.y, indexInLine);
        _normals[v + 3] = new Vector3(-d.x, -d.y, indexInLine);
        var t = 6 * n;
        _triangles[t] = v;
        _triangles[t + 1] = v + 1;
        _triangles[t + 2] = v + 2;
        _triangles[t + 3] = v;
        _triangles[t + 4] = v + 2;
        _triangles[t + 5] = v + 3;
    }

    private void Grow(int vertexCount, int indexCount)
    {
        if (_vertices.Length < vertexCount)
        {
            _vertices = new Vector3[vertexCount];
            _uvs = new Vector2[vertexCount];
            _colors = new Color[vertexCount];
            _normals = new Vector3[vertexCount];
        }

        if (_triangles.Length < indexCount)
        {
            _triangles = new int[indexCount];
        }
    }

    /// <summary>A glyph's box, its uvs reaching half a texel beyond it, and its corner direction.</summary>
    private readonly struct GlyphBox
    {
        public GlyphBox(in CharacterInfo glyph, Vector2 texel)
        {
            MinX = glyph.minX;
            MaxX = glyph.maxX;
            MinY = glyph.minY;
            MaxY = glyph.maxY;
            UvTopLeft = glyph.uvTopLeft + new Vector2(-texel.x, texel.y);
            UvTopRight = glyph.uvTopRight + new Vector2(texel.x, texel.y);
            UvBottomRight = glyph.uvBottomRight + new Vector2(texel.x, -texel.y);
            UvBottomLeft = glyph.uvBottomLeft + new Vector2(-texel.x, -texel.y);
            Corner = new Vector2(glyph.maxX - glyph.minX + 1f, glyph.maxY - glyph.minY + 1f).normalized;
        }

        public int MinX { get; }

        public int MaxX { get; }

        public int MinY { get; }

        public int MaxY { get; }

        public Vector2 UvTopLeft { get; }

        public Vector2 UvTopRight { get; }

        public Vector2 UvBottomRight { get; }

        public Vector2 UvBottomLeft { get; }

        public Vector2 Corner { get; }
    }
}
