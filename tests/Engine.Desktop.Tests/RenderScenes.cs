/*
 * Turns scenes described in code into pixels that a test can compare. Shoot registers the build
 * callback under a name, lets the desktop host load and run that scene, and hands back the saved
 * screenshot. The Add helpers run inside the callback, and AssertColour reads the returned
 * picture. UseTestShaders switches the static shader folder, so it has to run before shaders are
 * looked up.
 */
using System;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>Builds small scenes of quads and cameras, runs them in a window and checks pixels of the saved frame.</summary>
internal static class RenderScenes
{
    // Runs the scene for three frames in the window and returns the last one.
    public static Texture2D Shoot(string scene, Action build)
    {
        var shot = Path.Combine(Path.GetTempPath(), "tesselune-renderer-" + Guid.NewGuid().ToString("N") + ".png");
        SceneRegistry.Register(scene, build);
        var code = DesktopHost.Run(
            new DesktopRunOptions { Frames = 3, ScreenshotPath = shot, Title = scene + " test" },
            () => SceneRegistry.LoadSceneAsync(scene),
            TextWriter.Null);

        // Checked before the file is read, so a failed run shows up as its exit code and not as a
        // missing screenshot.
        Assert.Equal(0, code);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        File.Delete(shot);
        return picture;
    }

    public static Camera AddCamera(string name, float depth, int mask, CameraClearFlags clear, Color background)
    {
        var node = new SceneObject(name);
        node.transform.position = new Vector3(0f, 0f, -10f);
        var camera = node.AddComponent<Camera>();
        // Half the view height: 640 pixels from centre to edge over 6.4 units gives the 100 pixels
        // per unit that the tests' coordinates count on.
        camera.orthographicSize = 6.4f;
        camera.depth = depth;
        camera.cullingMask = mask;
        camera.clearFlags = clear;
        camera.backgroundColor = background;
        return camera;
    }

    /// <summary>
    /// The side is twice the half value: 0.5 around x = 0 covers -0.5 to 0.5, or pixels 310 to 410.
    /// A camera shows the quad only if its mask has the bit of this layer.
    /// </summary>
    public static SceneObject AddQuad(string name, Vector2 centre, float half, Color32 colour, Material material, int order, int layer)
    {
        var node = new SceneObject(name) { layer = layer };
        node.transform.position = new Vector3(centre.x, centre.y, 0f);
        node.AddComponent<MeshFilter>().sharedMesh = QuadMesh(half, colour);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        renderer.sortingOrder = order;
        return node;
    }

    public static Mesh QuadMesh(float half, Color32 colour)
    {
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(-half, -half, 0f), new Vector3(-half, half, 0f), new Vector3(half, half, 0f), new Vector3(half, -half, 0f) },
        };
        mesh.colors32 = new[] { colour, colour, colour, colour };
        mesh.uv = new[] { Vector2.zero, Vector2.up, Vector2.one, Vector2.right };
        // Both triangles share the diagonal from corner 0 to corner 2; colours and texture
        // coordinates follow the same corner order.
        mesh.triangles = new[] { 0, 1, 2, 0, 2, 3 };
        return mesh;
    }

    public static void AddSprite(string name, Vector2 position, Sprite sprite, Color tint)
    {
        var node = new SceneObject(name);
        node.transform.position = new Vector3(position.x, position.y, 0f);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = tint;
    }

    /// <summary>
    /// Each channel may be off by up to 7, so 251 accepts 244 to 255; alpha is not compared.
    /// </summary>
    public static void AssertColour(Texture2D picture, int x, int y, Color32 expected)
    {
        Color32 actual = picture.GetPixel(x, y);
        Assert.True(
            Math.Abs(actual.r - expected.r) < 8 && Math.Abs(actual.g - expected.g) < 8 && Math.Abs(actual.b - expected.b) < 8,
            $"pixel ({x}, {y}) is {actual}, expected {expected}");
    }

    /// <summary>A shader folder of its own with the shipped default vertex stage, prelude and vertex-colour shader, plus the given fragment stages.</summary>
    public static string UseTestShaders(params (string Name, string Fragment)[] shaders)
    {
        var shipped = Shader.folder;
        var folder = Path.Combine(Path.GetTempPath(), "tesselune-shaders-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Unlit"));
        foreach (var file in new[] { Shader.DEFAULT_VERTEX_FILE, Shader.PRELUDE_FILE, "Unlit/VertexColor.frag" })
        {
            File.Copy(Path.Combine(shipped, file), Path.Combine(folder, file));
        }

        foreach (var (name, fragment) in shaders)
        {
            // A name may hold a slash: Test/Broken becomes Broken.frag under Test, so that
            // directory has to exist before the write.
            var file = Path.Combine(folder, name + ".frag");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, fragment);
        }

        Shader.folder = folder;
        return folder;
    }
}
