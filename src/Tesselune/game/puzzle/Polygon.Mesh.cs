using System;
using System.Collections.Generic;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle;

public partial class Polygon
{
    private static readonly Vector2[] s_cornerUvs = { new(0f, 1f), new(0f, 0f), new(1f, 0f) };
    private static readonly int[] s_ringTriangles = { 2, 1, 0, 1, 2, 3, 4, 3, 2, 3, 4, 5, 5, 0, 1, 0, 5, 4 };

    /// <summary>Half the sum of the largest and smallest channel.</summary>
    public static float Lightness(Color color) =>
        (MathF.Max(color.r, MathF.Max(color.g, color.b)) + MathF.Min(color.r, MathF.Min(color.g, color.b))) / 2f;

    /// <summary>
    /// The piece mesh: the body as a fan in the polygon's colour, a light outline ring round a dark piece in the
    /// dark theme, and the number on top.
    /// </summary>
    public static Mesh BuildMesh(PolygonData data, NumbersFontManager? fontManager)
    {
        var corners = data.Vertices ?? Array.Empty<Vector3>();
        var vertices = new List<Vector3>(corners.Length + 14);
        var colors = new List<Color>(vertices.Capacity);
        var uvs = new List<Vector2>(vertices.Capacity);
        var normals = new List<Vector3>(vertices.Capacity);
        var triangles = new List<int>((3 * corners.Length) + 24);
        var lightness = Lightness(data.Color);
        for (var i = 0; i < corners.Length; i++)
        {
            vertices.Add(corners[i]);
            colors.Add(data.Color);
            uvs.Add(s_cornerUvs[i % 3]);
            normals.Add(new Vector3(data.Idx, 1f, 1f));
        }

        for (var i = 2; i < corners.Length; i++)
        {
            triangles.Add(0);
            triangles.Add(i - 1);
            triangles.Add(i);
        }

        if (!PlayerSwitches.LightMode.Value && lightness < 0.2f && corners.Length >= 3)
        {
            AddRing(corners, vertices, colors, uvs, normals, triangles);
        }

        if (fontManager is not null)
        {
            var numberColor = NumberColor(data.Color);
            fontManager.AddNumberData(vertices, colors, uvs, triangles, normals, data.Incetner, 0, data.Idx, numberColor, data.FontScale);
        }

        var mesh = new Mesh { name = "Polygon" + data.Idx.ToString(CultureInfo.InvariantCulture) };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetUVs(0, uvs);
        mesh.SetNormals(normals);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>
    /// The number's colour on a piece of the colour: the palette's light or dark colour, whichever stands out more.
    /// Lightness alone reads a saturated blue as light and puts dark digits on it.
    /// </summary>
    public static Color NumberColor(Color body) =>
        ContrastRatio(Palette.LightColor, body) >= ContrastRatio(Palette.DarkColor, body) ? Palette.LightColor : Palette.DarkColor;

    /// <summary>The contrast ratio of two colours as the web's accessibility guidelines define it, from 1 to 21.</summary>
    public static float ContrastRatio(Color a, Color b)
    {
        var la = RelativeLuminance(a);
        var lb = RelativeLuminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The relative luminance of a colour whose channels are sRGB values.</summary>
    public static float RelativeLuminance(Color color) =>
        (0.2126f * Linear(color.r)) + (0.7152f * Linear(color.g)) + (0.0722f * Linear(color.b));

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>The offset direction of corner b: along the bisector, long enough to keep a ring of even width.</summary>
    public static Vector2 CornerOffset(Vector3 previous, Vector3 corner, Vector3 next)
    {
        var to = new Vector2(previous.x - corner.x, previous.y - corner.y).normalized;
        var from = new Vector2(next.x - corner.x, next.y - corner.y).normalized;
        var bisector = (to + from).normalized;
        var sign = MathF.Sign((to.x * from.y) - (to.y * from.x));
        var half = MathF.Sin(MathF.Acos(Math.Clamp(Vector2.Dot(from, to), -1f, 1f)) / 2f);
        return half <= 0f ? Vector2.zero : bisector * sign / half;
    }

    private static void AddRing(Vector3[] corners, List<Vector3> vertices, List<Color> colors, List<Vector2> uvs, List<Vector3> normals, List<int> triangles)
    {
        var n = vertices.Count;
        for (var b = 0; b < 3; b++)
        {
            var offset = CornerOffset(corners[(b + 2) % 3], corners[b], corners[(b + 1) % 3]);
            for (var k = 0; k < 2; k++)
            {
                vertices.Add(corners[b]);
                colors.Add(Palette.LightColor);
                normals.Add(Vector3.one);
                uvs.Add(k == 0 ? Vector2.zero : offset);
            }
        }

        foreach (var t in s_ringTriangles)
        {
            triangles.Add(n + t);
        }
    }

    // The digits are the last four vertices per digit, in reading order: their uvs follow the rebuilt atlas.
    private void RefreshNumbers()
    {
        if (_mesh is null || _fontManager is null)
        {
            return;
        }

        var text = _data.Idx.ToString(CultureInfo.InvariantCulture);
        var uvs = _mesh.uv;
        var first = uvs.Length - (4 * text.Length);
        if (first < 0)
        {
            return;
        }

        for (var d = 0; d < text.Length; d++)
        {
            var info = _fontManager.GetInfo(text[d]);
            uvs[first + (4 * d)] = info.uvTopLeft;
            uvs[first + (4 * d) + 1] = info.uvTopRight;
            uvs[first + (4 * d) + 2] = info.uvBottomRight;
            uvs[first + (4 * d) + 3] = info.uvBottomLeft;
        }

        _mesh.uv = uvs;
    }
}
