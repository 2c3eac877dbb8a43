using System;
using Tesselune.Engine;

namespace Tesselune.App.Scenes;

/// <summary>What the App's own scenes all start from: the main camera, the vertex-colour shader and the font.</summary>
internal static class SceneSetup
{
    public const string FONT = "Fonts/PT_Sans-Bold";
    public const string VERTEX_COLOR_SHADER = "Unlit/VertexColor";

    /// <summary>An orthographic main camera showing the 7.2 x 12.8 game area on a dark blue ground.</summary>
    public static Camera AddMainCamera()
    {
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;
        camera.backgroundColor = new Color(0.11f, 0.12f, 0.2f, 1f);
        return camera;
    }

    /// <summary>The game core a demo scene builds on; throws when the scene was opened without it.</summary>
    public static Shell.Game Core() =>
        Shell.Game.Instance ?? throw new InvalidOperationException("The game core is missing.");

    /// <summary>The core, with its world camera clearing to the day field's warm white.</summary>
    public static Shell.Game CoreOnDayField()
    {
        var game = Core();
        game.WorldCamera!.backgroundColor = new Color(0.96f, 0.95f, 0.925f, 1f);
        return game;
    }

    public static Shader VertexColorShader() => Shader.Find(VERTEX_COLOR_SHADER)
        ?? throw new InvalidOperationException($"Shader '{VERTEX_COLOR_SHADER}' not found in " + Shader.folder);

    public static Font LoadFont() =>
        Resources.Load<Font>(FONT) ?? throw new InvalidOperationException($"Font '{FONT}' not found.");
}
