/*
 * Builds a scene directly from a camera, meshes and text, without bringing up the game core.
 * RegularPolygon makes outlines, and BuildMesh joins any number of them into one vertex-coloured
 * mesh, used for the four still polygons and again for the movable piece. The piece's outline also
 * goes to DraggablePiece, which tests presses against it.
 */
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.App.Scenes;

/// <summary>
/// The first scene: coloured polygons drawn as one mesh, a text label in a TTF font,
/// and one polygon that can be dragged.
/// </summary>
public static class FirstScene
{
    public const string NAME = "First";

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        SceneSetup.AddMainCamera();
        // One material serves the polygons and the piece, because their colours are stored in the
        // vertices and not in the material.
        var material = new Material(SceneSetup.VertexColorShader()) { name = "Polygons" };

        var polygons = new SceneObject("Polygons");
        polygons.AddComponent<MeshFilter>().sharedMesh = BuildPolygons();
        polygons.AddComponent<MeshRenderer>().sharedMaterial = material;

        var font = SceneSetup.LoadFont();
        AddText("Title", "Tesselune", font, 110, new Vector3(0f, 4.6f, 0f), Color.white);
        AddText("Hint", "Drag the orange piece", font, 44, new Vector3(0f, -4.9f, 0f), new Color(0.8f, 0.84f, 1f, 1f));

        var piece = new SceneObject("Piece");
        piece.transform.position = new Vector3(0f, -2.6f, 0f);
        // A pentagon around the piece's own origin, first corner pointing up. Mesh and hit test
        // share this array, so the area that can be grabbed matches what is drawn.
        var outline = RegularPolygon(Vector2.zero, 1.1f, 5, 90f);
        piece.AddComponent<MeshFilter>().sharedMesh = BuildMesh("Piece", (outline, new Color32(255, 150, 40, 255)));
        var pieceRenderer = piece.AddComponent<MeshRenderer>();
        pieceRenderer.sharedMaterial = material;
        // Keeps the piece in front of the still polygons when it is dragged over them.
        pieceRenderer.sortingOrder = 1;
        piece.AddComponent<DraggablePiece>().Outline = outline;
    }

    /// <summary>The four coloured polygons, one mesh.</summary>
    internal static Mesh BuildPolygons() => BuildMesh(
        "Polygons",
        (RegularPolygon(new Vector2(-1.6f, 1.4f), 1.3f, 6, 0f), new Color32(64, 170, 230, 255)),
        (RegularPolygon(new Vector2(1.5f, 1.7f), 1.2f, 3, 90f), new Color32(240, 80, 110, 255)),
        (RegularPolygon(new Vector2(1.4f, -0.3f), 1.0f, 4, 45f), new Color32(120, 210, 120, 255)),
        (RegularPolygon(new Vector2(-1.3f, -0.9f), 0.9f, 8, 22.5f), new Color32(250, 210, 70, 255)));

    // One mesh for all the outlines, each a fan from its first corner (they are convex), one colour each.
    private static Mesh BuildMesh(string name, params (Vector2[] Outline, Color32 Color)[] polygons)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color32>();
        var triangles = new List<int>();
        foreach (var (outline, color) in polygons)
        {
            // Indices count over the whole mesh, so each outline's triangles are offset by the
            // vertices already added: after the hexagon's six, the triangle's corners are 6, 7 and
            // 8.
            var first = vertices.Count;
            foreach (var point in outline)
            {
                vertices.Add(new Vector3(point.x, point.y, 0f));
                colors.Add(color);
            }

            // An outline of n corners gives n - 2 triangles: the hexagon gives 0,1,2 then 0,2,3
            // then 0,3,4 then 0,4,5. With fewer than three corners the loop adds none.
            for (var i = 1; i + 1 < outline.Length; i++)
            {
                triangles.Add(first);
                triangles.Add(first + i);
                triangles.Add(first + i + 1);
            }
        }

        var mesh = new Mesh { name = name };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    internal static SceneObject AddText(string name, string text, Font font, int size, Vector3 position, Color color)
    {
        var label = new SceneObject(name);
        label.transform.position = position;
        var textMesh = label.AddComponent<TextMesh>();
        textMesh.font = font;
        textMesh.fontSize = size;
        textMesh.characterSize = 0.01f;
        textMesh.color = color;
        textMesh.anchor = TextAnchor.MiddleCenter;
        textMesh.text = text;
        return label;
    }

    private static Vector2[] RegularPolygon(Vector2 center, float radius, int corners, float startDegrees)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            // Corners run counter-clockwise at equal steps from the start angle. Four corners from
            // 45 degrees land on 45, 135, 225 and 315, which makes a square with level sides. The
            // float factor keeps the division from truncating.
            var angle = (startDegrees + 360f * i / corners) * Mathf.Deg2Rad;
            points[i] = center + new Vector2(Mathf.Cos(angle), Mathf.Sin(angle)) * radius;
        }

        return points;
    }
}
