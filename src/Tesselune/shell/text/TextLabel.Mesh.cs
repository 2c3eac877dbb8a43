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
    private Color32[] _colors = Array.Empty<Color32>();
    [NonSerialized]
    private Vector3[] _normals = Array.Empty<Vector3>();
    [NonSerialized]
    private int[] _triangles = Array.Empty<int>();
    [NonSerialized]
    private int _triangleCount;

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
            _triangleCount = 0;
            _size = Vector2.zero;
            OnRebuilded?.Invoke(this, EventArgs.Empty);
            return;
        }

        var font = _font!;
        var layers = 1 + (HasShadow ? 1 : 0) + (HasOutline ? 8 : 0);
        var total = lines.TotalCount;
        var vertexCount = layers * total * 4;
        Grow(vertexCount, layers * total * 6);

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

        Color32 textColor = solidColor;
        Color32 outlineColor = _outlineColor;
        Color32 shadowColor = _shadowColor;
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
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
                ref readonly var glyph = ref GlyphOf(font, c);
                if (c != ' ')
                {
                    var box = new GlyphBox(glyph, texel);
                    if (HasOutline)
                    {
                        for (var k = 0; k < 8; k++)
                        {
                            var d = s_outlineDirections[k] * _outlineSize;
                            CreateRect(((firstOutline + k) * total) + quad, new Vector3(pen + d.x, y + d.y, OUTLINE_DEPTH), offset, box, outlineColor, j);
                        }
                    }

                    if (HasShadow)
                    {
                        CreateRect(quad, new Vector3(pen + _shadowOffset.x, y + _shadowOffset.y, SHADOW_DEPTH), offset, box, shadowColor, j);
                    }

                    var slot = (textLayer * total) + quad;
                    CreateRect(slot, new Vector3(pen, y, 0f), offset, box, textColor, j);
                    min = Vector2.Min(min, _vertices[(4 * slot) + 3]);
                    max = Vector2.Max(max, _vertices[(4 * slot) + 1]);
                    quad++;
                }

                pen += glyph.advance + _spacingX;
            }

            y -= lineStep;
        }

        // Spaces place nothing: their slots, at the end of every layer, are left as degenerate zeros.
        for (var layer = 0; layer < layers; layer++)
        {
            var unused = ((layer * total) + quad) * 4;
            var count = (total - quad) * 4;
            Array.Clear(_vertices, unused, count);
            Array.Clear(_uvs, unused, count);
            Array.Clear(_colors, unused, count);
            Array.Clear(_normals, unused, count);
        }

        _size = MeasureBlock(lines);
        var sameLayout = _mesh.vertexCount == vertexCount;
        _mesh.SetVertices(_vertices.AsSpan(0, vertexCount));
        _mesh.SetUVs(0, _uvs.AsSpan(0, vertexCount));
        _mesh.SetColors(_colors.AsSpan(0, vertexCount));
        _mesh.SetNormals(_normals.AsSpan(0, vertexCount));
        if (!sameLayout || _triangleCount != layers * total * 6)
        {
            // Slot n always holds the two triangles of vertices 4n to 4n + 3; an unused slot's are degenerate.
            FillTriangles(layers * total);
            _mesh.SetTriangles(_triangles.AsSpan(0, layers * total * 6), 0, false);
            _triangleCount = layers * total * 6;
        }

        _mesh.bounds = CopiesBounds(min, max, quad > 0);
        OnRebuilded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// One glyph quad in slot n at pen position p, shifted by the line's offset. The normals carry shader data:
    /// x and y the direction from the quad's centre to the corner, z the character's index in its line.
    /// </summary>
    private void CreateRect(int n, Vector3 p, float offset, in GlyphBox box, Color32 color, int indexInLine)
    {
        var v = 4 * n;
        var x = p.x + offset;
        var left = x + box.Left;
        var right = x + box.Right;
        var top = p.y + box.Top;
        var bottom = p.y + box.Bottom;
        var vertices = _vertices.AsSpan(v, 4);
        vertices[0] = new Vector3(left, top, p.z);
        vertices[1] = new Vector3(right, top, p.z);
        vertices[2] = new Vector3(right, bottom, p.z);
        vertices[3] = new Vector3(left, bottom, p.z);
        var uvs = _uvs.AsSpan(v, 4);
        uvs[0] = box.UvTopLeft;
        uvs[1] = box.UvTopRight;
        uvs[2] = box.UvBottomRight;
        uvs[3] = box.UvBottomLeft;
        _colors.AsSpan(v, 4).Fill(color);
        var d = box.Corner;
        var normals = _normals.AsSpan(v, 4);
        normals[0] = new Vector3(-d.x, d.y, indexInLine);
        normals[1] = new Vector3(d.x, d.y, indexInLine);
        normals[2] = new Vector3(d.x, -d.y, indexInLine);
        normals[3] = new Vector3(-d.x, -d.y, indexInLine);
    }

    // The text's box widened by the copies behind it; found without a walk over every vertex.
    private Bounds CopiesBounds(Vector2 min, Vector2 max, bool any)
    {
        if (!any)
        {
            return default;
        }

        var lo = new Vector3(min.x, min.y, 0f);
        var hi = new Vector3(max.x, max.y, 0f);
        if (HasOutline)
        {
            var s = Math.Abs(_outlineSize);
            lo = Vector3.Min(lo, new Vector3(min.x - s, min.y - s, 0f));
            hi = Vector3.Max(hi, new Vector3(max.x + s, max.y + s, OUTLINE_DEPTH));
        }

        if (HasShadow)
        {
            lo = Vector3.Min(lo, new Vector3(min.x + _shadowOffset.x, min.y + _shadowOffset.y, 0f));
            hi = Vector3.Max(hi, new Vector3(max.x + _shadowOffset.x, max.y + _shadowOffset.y, SHADOW_DEPTH));
        }

        var bounds = default(Bounds);
        bounds.SetMinMax(lo, hi);
        return bounds;
    }

    private void FillTriangles(int quads)
    {
        for (var n = 0; n < quads; n++)
        {
            var t = 6 * n;
            var v = 4 * n;
            _triangles[t] = v;
            _triangles[t + 1] = v + 1;
            _triangles[t + 2] = v + 2;
            _triangles[t + 3] = v;
            _triangles[t + 4] = v + 2;
            _triangles[t + 5] = v + 3;
        }
    }

    private void Grow(int vertexCount, int indexCount)
    {
        if (_vertices.Length < vertexCount)
        {
            _vertices = new Vector3[vertexCount];
            _uvs = new Vector2[vertexCount];
            _colors = new Color32[vertexCount];
            _normals = new Vector3[vertexCount];
        }

        if (_triangles.Length < indexCount)
        {
            _triangles = new int[indexCount];
        }
    }

    /// <summary>A glyph's quad edges (half a unit out from its box), its uvs reaching half a texel beyond it, and its corner direction.</summary>
    private readonly struct GlyphBox
    {
        public GlyphBox(in CharacterInfo glyph, Vector2 texel)
        {
            Left = glyph.minX - 0.5f;
            Right = glyph.maxX + 0.5f;
            Top = glyph.maxY + 0.5f;
            Bottom = glyph.minY - 0.5f;
            UvTopLeft = glyph.uvTopLeft + new Vector2(-texel.x, texel.y);
            UvTopRight = glyph.uvTopRight + new Vector2(texel.x, texel.y);
            UvBottomRight = glyph.uvBottomRight + new Vector2(texel.x, -texel.y);
            UvBottomLeft = glyph.uvBottomLeft + new Vector2(-texel.x, -texel.y);
            Corner = new Vector2(Right - Left, Top - Bottom).normalized;
        }

        public float Left { get; }

        public float Right { get; }

        public float Top { get; }

        public float Bottom { get; }

        public Vector2 UvTopLeft { get; }

        public Vector2 UvTopRight { get; }

        public Vector2 UvBottomRight { get; }

        public Vector2 UvBottomLeft { get; }

        public Vector2 Corner { get; }
    }
}
