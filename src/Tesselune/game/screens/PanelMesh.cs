using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Screens;

/// <summary>Rounded rectangles of one vertex colour, centred on the origin: the panels and buttons drawn in code.</summary>
public static class PanelMesh
{
    public const int CORNER_STEPS = 8;

    public static Mesh RoundedRect(float width, float height, float radius, Color color)
    {
        radius = Math.Min(radius, Math.Min(width, height) / 2f);
        var hx = (width / 2f) - radius;
        var hy = (height / 2f) - radius;
        var outline = new List<Vector3>();
        var centres = new[] { new Vector2(hx, hy), new Vector2(-hx, hy), new Vector2(-hx, -hy), new Vector2(hx, -hy) };
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= CORNER_STEPS; step++)
            {
                var angle = (corner + (step / (float)CORNER_STEPS)) * MathF.PI / 2f;
                outline.Add(new Vector3(centres[corner].x + (radius * MathF.Cos(angle)), centres[corner].y + (radius * MathF.Sin(angle)), 0f));
            }
        }

        // Big triangles over the middle and small fans in the corners, the same pixels as one fan from the centre: a
        // software rasteriser pays for every triangle in every tile it partly covers, and the fan's 36 thin triangles
        // all cross the middle tiles.
        var vertices = outline.ToArray();
        var triangles = new List<int>(3 * (6 + (4 * (CORNER_STEPS - 1))));
        var perCorner = CORNER_STEPS + 1;
        int Start(int corner) => corner * perCorner;
        int End(int corner) => (corner * perCorner) + CORNER_STEPS;

        // Between the straight sides' ends, each band counter-clockwise: the middle one from top to bottom, then the
        // left and the right ones.
        void Quad(int a, int b, int c, int d)
        {
            triangles.AddRange(new[] { a, b, c, a, c, d });
        }

        Quad(End(0), Start(1), End(2), Start(3));
        Quad(Start(1), End(1), Start(2), End(2));
        Quad(Start(3), End(3), Start(0), End(0));
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 1; step < CORNER_STEPS; step++)
            {
                triangles.AddRange(new[] { Start(corner), Start(corner) + step, Start(corner) + step + 1 });
            }
        }

        var colors = new Color32[vertices.Length];
        Array.Fill(colors, (Color32)color);
        var mesh = new Mesh { name = "Panel" };
        mesh.vertices = vertices;
        mesh.colors32 = colors;
        mesh.triangles = triangles.ToArray();
        return mesh;
    }

    /// <summary>A child object drawing the panel with the vertex-colour material.</summary>
    public static MeshRenderer Add(Transform parent, string name, Mesh mesh, Material material, Vector3 position, int order)
    {
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        node.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        renderer.sortingOrder = order;
        return renderer;
    }
}
