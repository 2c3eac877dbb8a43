/*
 * Builds a demo scene from a table of flat outlines: each becomes a child piece, the pieces are
 * baked into one mesh, and two more meshes lay outline bands and numbers over it. Build winds each
 * outline clockwise, hands it to a piece, bakes, then reads the baked vertices and triangles back
 * to place the numbers. That last step leans on order: the baked mesh must hold the pieces'
 * vertices in table order, one per outline point, since a running offset picks out each polygon's
 * share.
 */
using System;
using System.Collections.Generic;
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle;

namespace Tesselune.App.Scenes;

/// <summary>
/// A small artwork of a dozen polygons (four of them concave) baked into one mesh, with its outline
/// bands and the polygon numbers at their incenters.
/// </summary>
public static class GeometryDemoScene
{
    public const string NAME = "geometry-demo";
    public const float LINE_WIDTH = 0.07f;

    /// <summary>
    /// Each outline lists x and y in turn, so its length must be even. Together the outlines tile
    /// the square from -3 to 3 on both axes, the dent of each concave one being filled by the
    /// entries right after it, so moving a shared corner means changing it in every neighbour.
    /// </summary>
    private static readonly (Color32 Color, float[] Outline)[] s_polygons =
    {
        (new Color32(244, 162, 97, 255), new[] { -3f, 3f, 0f, 3f, -3f, 1f }),
        (new Color32(231, 111, 81, 255), new[] { 0f, 3f, 0f, 1f, -3f, 1f }),
        (new Color32(233, 196, 106, 255), new[] { 0f, 3f, 3f, 3f, 3f, 1f, 1.5f, 2.2f, 0f, 1f }),
        (new Color32(255, 232, 150, 255), new[] { 0f, 1f, 1.5f, 2.2f, 3f, 1f }),
        (new Color32(42, 157, 143, 255), new[] { -3f, 1f, -1f, 1f, -1f, 0f, -2f, 0f, -2f, -1f, -3f, -1f }),
        (new Color32(138, 201, 38, 255), new[] { -2f, 0f, -1f, 0f, -1f, -1f }),
        (new Color32(106, 153, 78, 255), new[] { -2f, 0f, -1f, -1f, -2f, -1f }),
        (new Color32(69, 123, 157, 255), new[] { -1f, 1f, 3f, 1f, 3f, -1f, 1f, 0f, -1f, -1f }),
        (new Color32(168, 218, 220, 255), new[] { 3f, -1f, 1f, 0f, -1f, -1f }),
        (new Color32(29, 53, 87, 255), new[] { -3f, -1f, 0f, -1f, -3f, -3f }),
        (new Color32(90, 70, 140, 255), new[] { 0f, -1f, 3f, -1f, 3f, -3f, 1f, -2f, -3f, -3f }),
        (new Color32(160, 100, 170, 255), new[] { 3f, -3f, 1f, -2f, -3f, -3f }),
    };

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        SceneSetup.AddMainCamera().backgroundColor = new Color(0.08f, 0.09f, 0.14f, 1f);

        var font = SceneSetup.LoadFont();
        var fontManager = NumbersFontManager.Create(font);

        var artwork = new SceneObject("Artwork");
        artwork.AddComponent<MeshFilter>();
        artwork.AddComponent<MeshRenderer>();
        var baker = artwork.AddComponent<MeshBaker>();
        var outlines = new List<Vector3[]>();
        foreach (var (color, flat) in s_polygons)
        {
            var outline = Outline(flat);
            outlines.Add(outline);
            var piece = new SceneObject("Polygon");
            piece.transform.SetParent(artwork.transform);
            piece.AddComponent<MeshFilter>();
            piece.AddComponent<MeshRenderer>();
            var polygon = piece.AddComponent<PolygonMesh>();
            polygon.Vertices = outline;
            polygon.Color = color;
        }

        // Must follow the loop, which gives the pieces their vertices and colours, and come before
        // the baked mesh is read.
        baker.Bake(true);
        var baked = artwork.GetComponent<MeshFilter>()!.sharedMesh!;
        var bakedVertices = baked.vertices;
        var bakedTriangles = baked.triangles;

        var bands = new WireframeMeshBuilder(fontManager, 256) { Color = new Color(1f, 1f, 1f, 0.9f) };
        var numbers = new WireframeMeshBuilder(fontManager, 128);
        var first = 0;
        for (var i = 0; i < outlines.Count; i++)
        {
            var outline = outlines[i];
            bands.AddPolygon(outline);
            // The polygon's range in the baked vertices, end excluded: the first three outlines
            // have 3, 3 and 5 points, so they take 0 to 3, 3 to 6 and 6 to 11.
            var anchor = NumberAnchor(bakedVertices, bakedTriangles, first, first + outline.Length, out var inradius);
            first += outline.Length;
            // The size follows the room in the triangle up to a cap, reached at an inradius of
            // 0.4. Polygon 6, with two sides of 1, has an inradius of about 0.293 and gets 0.0023;
            // polygon 1, at about 0.697, gets the cap.
            numbers.AddNumber(anchor, i + 1, new Color(0.1f, 0.1f, 0.12f, 1f), MathF.Min(0.0032f, inradius * 0.008f));
        }

        var bandMesh = bands.BuildMesh();
        Widen(bandMesh, LINE_WIDTH);
        AddView("Outlines", bandMesh, new Material(SceneSetup.VertexColorShader()) { name = "Outlines" }, 1);

        var digits = new Material(font.material) { name = "Numbers" };
        digits.mainTexture = font.GetTexture(NumbersFontManager.FONT_SIZE);
        AddView("Numbers", numbers.BuildMesh(), digits, 2);
    }

    // Clockwise outlines keep the bands inside their polygons.
    private static Vector3[] Outline(float[] flat)
    {
        var outline = new Vector3[flat.Length / 2];
        for (var i = 0; i < outline.Length; i++)
        {
            outline[i] = new Vector3(flat[2 * i], flat[(2 * i) + 1], 0f);
        }

        // The shoelace sum is twice the signed area, positive for a counter-clockwise outline with
        // y up. The first outline gives -9 + 9 - 6 = -6, so it is clockwise already and is not
        // reversed.
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            area += (p.x * q.y) - (q.x * p.y);
        }

        if (area > 0f)
        {
            Array.Reverse(outline);
        }

        return outline;
    }

    // A triangle's own incenter; for a larger polygon (vertices first to end of the baked mesh), that of its
    // largest triangle, which lies inside it.
    private static Vector3 NumberAnchor(Vector3[] vertices, int[] triangles, int first, int end, out float inradius)
    {
        var best = new Vector3[3];
        // Starts below zero so that even a triangle without area is taken; if none falls in the
        // range, the corners stay at the origin.
        var bestArea = -1f;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            // One corner is enough to test, as a triangle's corners all come from the same piece.
            if (triangles[t] < first || triangles[t] >= end)
            {
                continue;
            }

            var a = vertices[triangles[t]];
            var b = vertices[triangles[t + 1]];
            var c = vertices[triangles[t + 2]];
            var area = MathF.Abs(((b.x - a.x) * (c.y - a.y)) - ((b.y - a.y) * (c.x - a.x)));
            if (area > bestArea)
            {
                bestArea = area;
                best = new[] { a, b, c };
            }
        }

        var incenter = GeometryHelper.ComputeTriangleIncenter(best);
        // The incenter is equally far from all three sides, so the distance to one side is the
        // inradius.
        inradius = GeometryHelper.GetDistance((Vector3)incenter, best[0], best[1]);
        return incenter;
    }

    // The renderer of the puzzle moves each corner copy by the line width along its normal; here it is done once.
    private static void Widen(Mesh mesh, float width)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] += normals[i] * width;
        }

        mesh.vertices = vertices;
        mesh.RecalculateBounds();
    }

    /// <summary>
    /// A higher order draws later, so the numbers, at 2, lie over the outlines, at 1.
    /// </summary>
    private static void AddView(string name, Mesh mesh, Material material, int order)
    {
        var view = new SceneObject(name);
        view.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = view.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        renderer.sortingOrder = order;
    }
}
