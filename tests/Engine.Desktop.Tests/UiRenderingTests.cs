/*
 * Checks the desktop renderer end to end by reading colours back from a screenshot. Shoot
 * registers BuildScene under a name, lets DesktopHost run it for three frames, and loads the saved
 * PNG into a texture. The layout test then probes single pixels whose positions it works out from
 * the same numbers BuildScene uses, so the two must be changed together. Engine state is static,
 * which is why the constructor and Dispose reset it and why the class shares the "Engine"
 * collection, whose tests xunit does not run in parallel with each other.
 */
using System;
using System.IO;
using Tesselune.Engine.UI;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>
/// An anchored UI on a canvas scaled to a 1080 x 1920 reference, drawn in windows of two sizes of that aspect and of
/// two other aspects. The last frame of each stays in the test output folder ("ui-shots") to be looked at.
/// </summary>
[Collection("Engine")]
public sealed class UiRenderingTests : IDisposable
{
    private static readonly Color32 s_ground = new(30, 34, 52, 255);
    private static readonly Color32 s_bar = new(42, 157, 143, 255);
    private static readonly Color32 s_panel = new(244, 162, 97, 255);
    private static readonly Color32 s_cell = new(250, 240, 220, 255);
    private static readonly Color32[] s_corners =
    {
        new(231, 76, 60, 255), new(46, 204, 113, 255), new(52, 152, 219, 255), new(241, 196, 15, 255),
    };

    /// <summary>
    /// A fresh GUID per test instance keeps persistent data apart from a real user's and from other
    /// runs. The test itself never creates this folder, so Dispose has to check that it exists.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tesselune-ui-data-" + Guid.NewGuid().ToString("N"));

    public UiRenderingTests()
    {
        EngineLoop.Reset();
        Application.persistentDataPath = _data;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    /// <summary>
    /// Two sizes have the reference aspect. At 600 x 1300 the width limits the scale (600 / 1080 =
    /// 0.556) and the canvas grows to 2340 units high; at 900 x 1200 the height does (0.625) and it
    /// grows to 1440 units wide.
    /// </summary>
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(600, 1300)]
    [InlineData(900, 1200)]
    public void AnchoredUiKeepsToItsEdgesAtEverySize(int width, int height)
    {
        var picture = Shoot(width, height);

        // The canvas is at least 1080 x 1920 units; s pixels per unit.
        var s = MathF.Min(width / 1080f, height / 1920f);
        int X(float units) => (int)MathF.Round(units * s);
        // Texture rows count from the bottom, so a distance from the top is subtracted from the
        // last row, height - 1.
        int Y(float unitsFromTop) => height - 1 - (int)MathF.Round(unitsFromTop * s);

        // A corner box is 160 units wide with a 40 unit inset, so it covers 40 to 200 and its
        // centre is 120 from both edges.
        AssertColour(picture, X(120), Y(120), s_corners[0]);
        AssertColour(picture, width - 1 - X(120), Y(120), s_corners[1]);
        AssertColour(picture, X(120), X(120), s_corners[2]);
        AssertColour(picture, width - 1 - X(120), X(120), s_corners[3]);
        // The bar's top edge is 240 units down and it is 120 high, so 300 is its middle.
        AssertColour(picture, width / 2, Y(300), s_bar);
        // Four cells of 140 with three gaps of 40 fill 680 units, which puts the outer centres at
        // 340 - 70 = 270 either side of the middle.
        AssertColour(picture, (width / 2) - X(270), height / 2, s_cell);
        AssertColour(picture, (width / 2) + X(270), height / 2, s_cell);
        // 200 units above the middle is past the cells, which reach 70, and still inside the
        // panel, which reaches 300.
        AssertColour(picture, width / 2, (height / 2) + X(200), s_panel);
        // On a 1920 unit canvas the panel ends 660 units above the bottom and the corner boxes end
        // at 200, so 600 shows bare ground. A taller canvas only widens that gap.
        AssertColour(picture, width / 2, X(600), s_ground);
    }

    [DisplayFact]
    public void CameraPhasesRunAroundEachCameraTheWindowDraws()
    {
        var seen = new System.Collections.Generic.List<string>();
        FramePhases.JoinCamera(FramePhase.CameraPreRender, c => seen.Add("pre " + c.name));
        FramePhases.JoinCamera(FramePhase.CameraPostRender, c => seen.Add("post " + c.name));

        Shoot(540, 960);

        // One pre and post pair for each of the three frames Shoot asks for; changing Frames there
        // changes this list.
        Assert.Equal(new[] { "pre Camera", "post Camera", "pre Camera", "post Camera", "pre Camera", "post Camera" }, seen);
    }

    private Texture2D Shoot(int width, int height)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "ui-shots");
        var shot = Path.Combine(folder, $"anchored-{width}x{height}.png");
        var scene = $"ui-{width}x{height}";
        SceneRegistry.Register(scene, BuildScene);
        var code = DesktopHost.Run(
            new DesktopRunOptions { Frames = 3, ScreenshotPath = shot, Title = scene, GameWidth = width, GameHeight = height },
            () => SceneRegistry.LoadSceneAsync(scene),
            TextWriter.Null);

        // The exit code is checked before the file is read, so a failed run is reported as such
        // and not as a missing or stale picture.
        Assert.Equal(0, code);
        // The 1 x 1 size is only a start: LoadImage resizes the texture to the picture.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        return picture;
    }

    private static void BuildScene()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;
        camera.backgroundColor = Color.black;

        var canvasObject = new SceneObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvas.worldCamera = camera;
        canvas.planeDistance = 10f;
        var root = canvas.transform;

        var ground = Box("Ground", root, s_ground, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        _ = ground;
        // The anchors span the full top edge, so the width is the canvas width plus -80, leaving
        // 40 units free on each side at any aspect.
        Box("Bar", root, s_bar, new Vector2(0f, 1f), Vector2.one, new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(-80f, 120f));
        for (var i = 0; i < 4; i++)
        {
            // Indices run top left, top right, bottom left, bottom right: i = 2 gives (0, 0). The
            // corner serves as both anchors and as pivot, and the inset's sign points inwards.
            var corner = new Vector2(i % 2, i < 2 ? 1f : 0f);
            var inset = new Vector2(corner.x == 0f ? 40f : -40f, corner.y == 0f ? 40f : -40f);
            Box("Corner" + i, root, s_corners[i], corner, corner, corner, inset, new Vector2(160f, 160f));
        }

        var panel = Box("Panel", root, s_panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(800f, 600f));
        var row = panel.sceneObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.spacing = 40f;
        for (var i = 0; i < 4; i++)
        {
            // The cells share one position here; it is the panel's layout group that has to spread
            // them, or the probes at 270 units would miss.
            Box("Cell" + i, panel.transform, s_cell, Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(140f, 140f));
        }
    }

    private static Image Box(string name, Transform parent, Color32 colour, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent, false);
        var image = obj.AddComponent<Image>();
        image.color = colour;
        var rect = image.rectTransform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return image;
    }

    /// <summary>
    /// Allows a difference of up to 7 per channel and does not compare alpha. Assert.True is used
    /// so that the message can name the pixel.
    /// </summary>
    private static void AssertColour(Texture2D picture, int x, int y, Color32 expected)
    {
        Color32 actual = picture.GetPixel(x, y);
        Assert.True(
            Math.Abs(actual.r - expected.r) < 8 && Math.Abs(actual.g - expected.g) < 8 && Math.Abs(actual.b - expected.b) < 8,
            $"pixel ({x}, {y}) is {actual}, expected {expected}");
    }
}
