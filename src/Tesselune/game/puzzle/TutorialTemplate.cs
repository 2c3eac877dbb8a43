/*
 * Builds the tutorial node in code and prepares its fingers for use. Tutorial.Show calls Register
 * when no template loads, then loads again under the same path and instantiates the result. Build
 * leaves each finger's View unset and its renderer without a material, so Finger must run on each
 * new instance before the fingers are moved or faded: Tutorial skips a finger whose View is null.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Puzzle;

/// <summary>The tutorial's template: the lesson's node with two finger pictures, each a fingertip with a soft rim.</summary>
public static class TutorialTemplate
{
    public const string SHADER = "Unlit/VertexColor";
    public const float TIP_RADIUS = 46f;
    public const int SEGMENTS = 32;
    /// <summary>
    /// Sorting order of both finger pictures; the desktop hint builds on it, with its pill at 51
    /// and its words at 52.
    /// </summary>
    public const int ORDER = 50;

    public static void Register() => Resources.RegisterTemplate(Tutorial.TEMPLATE, Build);

    /// <summary>The finger child of a tutorial node, with its picture and a material of its own.</summary>
    public static TutorialFinger? Finger(SceneObject tutorial, string name)
    {
        // Found by child name, so the names here, in Build and in Tutorial.Show must agree; a
        // mismatch gives null.
        var finger = tutorial.transform.Find(name)?.sceneObject.GetComponent<TutorialFinger>();
        if (finger is null)
        {
            return null;
        }

        finger.View = finger.transform.Find("View")?.sceneObject.GetComponent<MeshRenderer>();
        if (finger.View is not null && Shader.Find(SHADER) is { } shader)
        {
            // Alpha 0 keeps the finger invisible until FingerMotion fades it in.
            finger.View.sharedMaterial = new Material(shader) { name = name, color = new Color(1f, 1f, 1f, 0f) };
        }

        return finger;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("Tutorial");
        root.AddComponent<Tutorial>();
        var mesh = FingerMesh();
        foreach (var name in new[] { "Finger1", "Finger2" })
        {
            var finger = new SceneObject(name);
            finger.transform.SetParent(root.transform, false);
            finger.AddComponent<TutorialFinger>();
            var view = new SceneObject("View");
            view.transform.SetParent(finger.transform, false);
            view.AddComponent<MeshFilter>().sharedMesh = mesh;
            view.AddComponent<MeshRenderer>().sortingOrder = ORDER;
        }

        return root;
    }

    // A white fingertip with a slate rim and a faint halo, the way a touch is drawn on a screen.
    private static Mesh FingerMesh()
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        // All three discs lie at z 0, so the order of these calls layers them: halo of radius 72,
        // slate disc of 52, then the tip of 46, which leaves a rim 6 wide.
        Disc(vertices, colors, triangles, TIP_RADIUS + 26f, new Color(1f, 1f, 1f, 0.22f), new Color(1f, 1f, 1f, 0f));
        Disc(vertices, colors, triangles, TIP_RADIUS + 6f, new Color(0.18f, 0.19f, 0.26f, 0.9f), new Color(0.18f, 0.19f, 0.26f, 0.9f));
        Disc(vertices, colors, triangles, TIP_RADIUS, new Color(1f, 1f, 1f, 0.95f), new Color(0.92f, 0.93f, 0.96f, 0.95f));
        var mesh = new Mesh { name = "Finger" };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    private static void Disc(List<Vector3> vertices, List<Color> colors, List<int> triangles, float radius, Color centre, Color rim)
    {
        // The discs share the lists, so indices are offset by what is already there: each adds 33
        // vertices, so they start at 0, 33 and 66.
        var first = vertices.Count;
        vertices.Add(Vector3.zero);
        colors.Add(centre);
        for (var i = 0; i < SEGMENTS; i++)
        {
            var a = 2f * MathF.PI * i / SEGMENTS;
            vertices.Add(new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f));
            colors.Add(rim);
            triangles.Add(first);
            // The modulo closes the circle: at i = 31 the next rim vertex is first + 1 again.
            triangles.Add(first + 1 + ((i + 1) % SEGMENTS));
            triangles.Add(first + 1 + i);
        }
    }
}
