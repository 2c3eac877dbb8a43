/*
 * Turns an artwork mesh into a playable one. Postprocess reads the mesh into lists, scales the
 * corners if needed, lets FindIncenters work out incenters, number sizes and degenerate flags,
 * then walks the polygons again to build records and wireframe geometry before writing the lists
 * back. Both walks go through ForEachPolygon, which takes polygon numbers from the normals' x, so
 * the normals must stay parallel to the vertices. ApplyProgress needs the metadata kept here and
 * refuses to run without it.
 */
using System;
using System.Collections.Generic;
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle;

public partial class Puzzle
{
    /// <summary>
    /// Prepares the mesh once: fits it to newSize (unless one side already fits), finds each polygon's
    /// incenter and number size when a font manager is given, builds the polygon records (handed to action)
    /// and the wireframe of outlines (with createFrame) and numbers. A polygon without area keeps its own
    /// place in every list, gets number size 0 and is filled from the start.
    /// </summary>
    public void Postprocess(Vector2 newSize, Action<PolygonData[]>? action, bool createFrame, NumbersFontManager? fontManager, Color? color = null)
    {
        var mesh = Mesh;
        if (mesh is null)
        {
            EngineLog.Error("Trying to postprocess empty mesh!");
            return;
        }

        if (mesh.vertexCount == 0)
        {
            return;
        }

        var vertices = new List<Vector3>(mesh.vertexCount);
        mesh.GetVertices(vertices);
        var size = BoxSize(vertices);
        // Both sides must differ from the target for a rescale: a 900 x 600 picture asked to fit
        // 900 x 900 stays as it is, and a zero or negative target side turns scaling off.
        var rescale = newSize.x > 0f && newSize.y > 0f && MathF.Abs(size.x - newSize.x) > EPSILON && MathF.Abs(size.y - newSize.y) > EPSILON;
        var numbers = fontManager is not null;
        if (!numbers && !createFrame && !rescale)
        {
            return;
        }

        _mesh = mesh;
        var triangles = new List<int>(mesh.vertexCount);
        var colors = new List<Color>(mesh.vertexCount);
        var uvs = new List<Vector2>(mesh.vertexCount);
        mesh.GetTriangles(triangles, 0);
        mesh.GetColors(colors);
        mesh.GetUVs(0, uvs);
        // The normals carry data, not directions. Entries added by the resize are zero, so they
        // read as number 0 and get no record.
        var metadata = mesh.normals;
        if (metadata.Length != vertices.Count)
        {
            Array.Resize(ref metadata, vertices.Count);
        }

        while (uvs.Count < vertices.Count)
        {
            uvs.Add(Vector2.zero);
        }

        while (colors.Count < vertices.Count)
        {
            colors.Add(Color.white);
        }

        _metadata = metadata;
        if (rescale)
        {
            // One factor for both axes keeps the proportions: 1000 x 500 into 900 x 900 takes
            // min(0.9, 1.8) = 0.9 and becomes 900 x 450. Incenters and number sizes must come
            // after this, from the scaled corners.
            var s = MathF.Min(newSize.x / size.x, newSize.y / size.y);
            for (var i = 0; i < vertices.Count; i++)
            {
                vertices[i] *= s;
            }
        }

        var count = vertices.Count / 3;
        var fontScales = new float[count];
        _degenerate = new bool[count];
        if (numbers)
        {
            _incenters.Clear();
            FindIncenters(vertices, metadata, uvs, fontScales);
        }

        var polygons = new PolygonData[count];
        // Room for every outline (each corner twice) and every number (a quad a digit) from the start: sized by the
        // corner count alone, the builder copied its arrays two or three times while it filled.
        var capacity = createFrame ? 2 * vertices.Count : 0;
        // Twelve polygons need 9 * 4 + 3 * 8 = 60 vertices for their numbers, besides 72 for the
        // outlines of their 36 corners.
        if (numbers)
        {
            for (var k = 1; k <= count; k++)
            {
                capacity += 4 * NumbersFontManager.DigitCount(k);
            }
        }

        var builder = new WireframeMeshBuilder(fontManager, capacity) { Color = color ?? Palette.ThemeColor };
        var numberColor = Palette.ThemeColor;
        ForEachPolygon(vertices, metadata, (group, end) =>
        {
            if (createFrame)
            {
                builder.AddPolygon(group);
            }

            if (!numbers)
            {
                return;
            }

            var k = (int)metadata[end - 1].x;
            // A number outside 1 .. count has no slot in the arrays, so the polygon keeps its
            // outline but gets no record or digits.
            if (k < 1 || k > count)
            {
                return;
            }

            var incenter = _incenters[k - 1];
            // A copy is needed because ForEachPolygon clears and refills the same list for the
            // next run.
            var corners = group.ToArray();
            for (var i = 0; i < corners.Length; i++)
            {
                corners[i] = new Vector3(corners[i].x - incenter.x, corners[i].y - incenter.y, corners[i].z);
            }

            polygons[k - 1] = PolygonData.Create(k, corners, Vector2.zero, colors[end - 1], fontScales[k - 1]);
            builder.AddNumber(new Vector3(incenter.x, incenter.y, 0f), k, numberColor, fontScales[k - 1]);
        });

        if (createFrame)
        {
            builder.AddBorder(vertices);
        }

        if (numbers)
        {
            action?.Invoke(polygons);
        }

        mesh.Clear();
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles, 0, calculateBounds: false);
        mesh.SetColors(colors);
        mesh.SetUVs(0, uvs);
        mesh.normals = metadata;
        mesh.RecalculateBounds();

        if (Wireframe is not null)
        {
            Wireframe.LineWidth = 1f;
            Wireframe.Init(builder, fontManager, polygons, !createFrame);
        }
    }

    /// <summary>
    /// Hands each run of consecutive vertices with the same number (normal x truncated) to the visitor,
    /// with the index just past the run's last vertex.
    /// </summary>
    internal static void ForEachPolygon(List<Vector3> vertices, Vector3[] metadata, Action<List<Vector3>, int> visitor)
    {
        // One list serves every run, so a visitor must copy what it keeps. Numbers 1, 1, 1, 2, 2,
        // 2 give calls with end 3 and 6; neighbours sharing a number arrive as one run of six.
        var group = new List<Vector3>(3);
        var current = 0;
        for (var i = 0; i < vertices.Count; i++)
        {
            var number = (int)metadata[i].x;
            if (i > 0 && number != current)
            {
                visitor(group, i);
                group.Clear();
            }

            if (i == 0 || number != current)
            {
                current = number;
            }

            group.Add(vertices[i]);
        }

        // The loop reports a run only when the next one begins, so the last is handed over here;
        // an empty vertex list gives no call.
        if (group.Count > 0)
        {
            visitor(group, vertices.Count);
        }
    }

    private void FindIncenters(List<Vector3> vertices, Vector3[] metadata, List<Vector2> uvs, float[] fontScales)
    {
        var count = fontScales.Length;
        // Slots are created up front so results can be stored by number, whatever order the runs
        // come in.
        for (var k = 0; k < count; k++)
        {
            _incenters.Add(Vector2.zero);
        }

        var smallest = float.MaxValue;
        ForEachPolygon(vertices, metadata, (group, end) =>
        {
            var k = (int)metadata[end - 1].x;
            var incenter = GeometryHelper.ComputeTriangleIncenter(group);
            // Falls back on the run's first corner, so a polygon whose incenter cannot be computed
            // still has a place.
            if (!float.IsFinite(incenter.x) || !float.IsFinite(incenter.y))
            {
                incenter = new Vector2(group[0].x, group[0].y);
            }
            for (var v = end - group.Count; v < end; v++)
            {
                uvs[v] = incenter;
            }

            if (k < 1 || k > count)
            {
                return;
            }

            _incenters[k - 1] = incenter;
            // The count is tested first because Area reads three corners. Returning early leaves
            // the number size at 0 and keeps it out of smallest, which would otherwise drop to 0.
            if (group.Count != 3 || Area(group) == 0f)
            {
                EngineLog.Warning($"Found degenerated polygon! [id: {k}]");
                _degenerate[k - 1] = true;
                return;
            }

            var scale = NumbersFontManager.CalculateFontScale(group, incenter, k);
            fontScales[k - 1] = scale;
            smallest = MathF.Min(smallest, scale);
        });

        // With no measurable polygon the field keeps its earlier value; while that is the initial
        // -1, MinFontScale throws.
        if (smallest < float.MaxValue)
        {
            _minFontScale = smallest;
        }
    }

    // From the vertices themselves: a mesh's stored bounds may be stale.
    private static Vector2 BoxSize(List<Vector3> vertices)
    {
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(-float.MaxValue, -float.MaxValue);
        foreach (var v in vertices)
        {
            min = new Vector2(MathF.Min(min.x, v.x), MathF.Min(min.y, v.y));
            max = new Vector2(MathF.Max(max.x, v.x), MathF.Max(max.y, v.y));
        }

        return max - min;
    }

    /// <summary>
    /// Half the cross product of two edges, ignoring z: (0, 0), (4, 0), (0, 3) give |4 * 3 - 0 * 0|
    /// / 2 = 6.
    /// </summary>
    private static float Area(List<Vector3> triangle)
    {
        var a = triangle[0];
        var b = triangle[1];
        var c = triangle[2];
        return MathF.Abs(((b.x - a.x) * (c.y - a.y)) - ((b.y - a.y) * (c.x - a.x))) / 2f;
    }
}
