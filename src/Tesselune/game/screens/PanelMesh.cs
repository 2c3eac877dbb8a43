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

        // A fan from the centre over the convex outline.
        var vertices = new Vector3[outline.Count + 1];
        outline.CopyTo(vertices, 1);
        var triangles = new int[outline.Count * 3];
        for (var i = 0; i < outline.Count; i++)
        {
            triangles[3 * i] = 0;
            triangles[(3 * i) + 1] = 1 + i;
            triangles[(3 * i) + 2] = 1 + ((i + 1) % outline.Count);
        }

        var colors = new Color32[vertices.Length];
        Array.Fill(colors, (Color32)color);
        var mesh = new Mesh { name = "Panel" };
        mesh.vertices = vertices;
        mesh.colors32 = colors;
        mesh.triangles = triangles;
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
