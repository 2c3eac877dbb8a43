using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Screens;

/// <summary>Rounded rectangles of one vertex colour, centred on the origin: the panels and buttons drawn in code.</summary>
public static class PanelMesh
{
    public const int CORNER_STEPS = 8;

    // How far inside an opaque panel a hole left in what lies under it stays, so that the panel surely covers it.
    private const float HOLE_MARGIN = 2f;

    private const int PER_CORNER = CORNER_STEPS + 1;

    public static Mesh RoundedRect(float width, float height, float radius, Color color)
    {
        var outline = Outline(width, height, radius, out _, out _);

        // Big triangles over the middle and small fans in the corners, the same pixels as one fan from the centre: a
        // software rasteriser pays for every triangle in every tile it partly covers, and the fan's 36 thin triangles
        // all cross the middle tiles.
        var triangles = new List<int>(3 * (6 + (4 * (CORNER_STEPS - 1))));

        // Between the straight sides' ends, each band counter-clockwise: the middle one from top to bottom, then the
        // left and the right ones.
        Quad(triangles, End(0), Start(1), End(2), Start(3));
        Quad(triangles, Start(1), End(1), Start(2), End(2));
        Quad(triangles, Start(3), End(3), Start(0), End(0));
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 1; step < CORNER_STEPS; step++)
            {
                triangles.AddRange(new[] { Start(corner), Start(corner) + step, Start(corner) + step + 1 });
            }
        }

        return Build(outline, triangles, color);
    }

    /// <summary>
    /// The rounded rectangle less the middle part that an opaque panel drawn over it covers: a shadow under a panel
    /// shows only around it, and the covered part would cost a software rasteriser its blending for nothing.
    /// <paramref name="panelCentre"/> is the panel's centre from this one's; a panel that covers no middle part
    /// leaves the whole rectangle.
    /// </summary>
    public static Mesh RoundedRectUnder(float width, float height, float radius, Color color, float panelWidth, float panelHeight, float panelRadius, Vector2 panelCentre)
    {
        var outline = Outline(width, height, radius, out var hx, out var hy);
        panelRadius = Math.Min(panelRadius, Math.Min(panelWidth, panelHeight) / 2f);

        // The hole: within the panel's middle band, and within this one's straight sides, so that every corner's
        // fan meets the hole's corner of its own quarter.
        var right = Math.Min(panelCentre.x + (panelWidth / 2f) - panelRadius, hx) - HOLE_MARGIN;
        var left = Math.Max(panelCentre.x - (panelWidth / 2f) + panelRadius, -hx) + HOLE_MARGIN;
        var top = Math.Min(panelCentre.y + (panelHeight / 2f), hy) - HOLE_MARGIN;
        var bottom = Math.Max(panelCentre.y - (panelHeight / 2f), -hy) + HOLE_MARGIN;
        if (right <= left || top <= bottom)
        {
            return RoundedRect(width, height, radius, color);
        }

        var hole = outline.Count;
        outline.Add(new Vector3(right, top, 0f));
        outline.Add(new Vector3(left, top, 0f));
        outline.Add(new Vector3(left, bottom, 0f));
        outline.Add(new Vector3(right, bottom, 0f));
        var triangles = new List<int>(3 * 4 * (CORNER_STEPS + 2));
        for (var corner = 0; corner < 4; corner++)
        {
            // The corner's arc fanned from the hole's corner in its quarter, then the band from its arc to the next.
            var inner = hole + corner;
            var next = hole + ((corner + 1) % 4);
            for (var step = 0; step < CORNER_STEPS; step++)
            {
                triangles.AddRange(new[] { inner, Start(corner) + step, Start(corner) + step + 1 });
            }

            Quad(triangles, End(corner), Start((corner + 1) % 4), next, inner);
        }

        return Build(outline, triangles, color);
    }

    private static int Start(int corner) => corner * PER_CORNER;

    private static int End(int corner) => (corner * PER_CORNER) + CORNER_STEPS;

    private static void Quad(List<int> triangles, int a, int b, int c, int d) => triangles.AddRange(new[] { a, b, c, a, c, d });

    // The corners' arcs counter-clockwise from the right side's top, each from its straight side to the next.
    private static List<Vector3> Outline(float width, float height, float radius, out float hx, out float hy)
    {
        radius = Math.Min(radius, Math.Min(width, height) / 2f);
        hx = (width / 2f) - radius;
        hy = (height / 2f) - radius;
        var outline = new List<Vector3>((4 * PER_CORNER) + 4);
        var centres = new[] { new Vector2(hx, hy), new Vector2(-hx, hy), new Vector2(-hx, -hy), new Vector2(hx, -hy) };
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= CORNER_STEPS; step++)
            {
                var angle = (corner + (step / (float)CORNER_STEPS)) * MathF.PI / 2f;
                outline.Add(new Vector3(centres[corner].x + (radius * MathF.Cos(angle)), centres[corner].y + (radius * MathF.Sin(angle)), 0f));
            }
        }

        return outline;
    }

    private static Mesh Build(List<Vector3> vertices, List<int> triangles, Color color)
    {
        var colors = new Color32[vertices.Count];
        Array.Fill(colors, (Color32)color);
        var mesh = new Mesh { name = "Panel" };
        mesh.vertices = vertices.ToArray();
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

    /// <summary>
    /// A soft shadow of a rounded panel cast on the background's field: widening layers of a faint colour on the
    /// shadow layer, which the shadow camera draws offset below the panel.
    /// </summary>
    public static void SoftShadow(Transform parent, float width, float height, float radius, Color layerColor, int layers = 3, float grow = 10f)
    {
        for (var i = 0; i < layers; i++)
        {
            var g = i * grow;
            BackgroundTemplate.AddShadow(parent, RoundedRect(width + g, height + g, radius + (g / 2f), layerColor)).sortingOrder = -i;
        }
    }
}
