using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Result;

/// <summary>
/// Builds the "Result" scene on the world camera's canvas, over the picture: close at the top left, restart at
/// the top right, save and share under the picture, the gem balance waiting off screen at the left.
/// </summary>
public static class ResultScene
{
    /// <summary>The layer of the screen's own objects, which the picture's camera leaves out.</summary>
    public const int LAYER = 9;

    /// <summary>The layer of the watermark's words, drawn only into the picture.</summary>
    public const int MARK_LAYER = 10;

    public const float MARKS_AWAY = 20000f;

    public const int ORDER = 300;
    public const float MARGIN = 48f;
    public const float SMALL_RADIUS = 60f;
    public const float BIG_RADIUS = 84f;
    public const float PANEL_WIDTH = 300f;
    public const float PANEL_HEIGHT = 110f;

    /// <summary>The bottom edge of the gameplay screen's picture (900 units tall, its centre 100 above the middle).</summary>
    public const float PICTURE_BOTTOM = 100f - 450f;

    private static readonly Color s_shadow = new(0.1f, 0.1f, 0.15f, 0.16f);

    public static void Register()
    {
        if (!SceneRegistry.IsRegistered(Screens.Scenes.Result))
        {
            SceneRegistry.Register(Screens.Scenes.Result, () => Build());
        }
    }

    public static ResultScreen Build()
    {
        var w = Background.Width;
        var h = Background.Height;
        var game = Game.Instance;
        var canvas = MessageDialogScene.AddCanvas(Screens.Scenes.Result, game?.WorldCamera, LAYER);
        canvas.GetComponent<Canvas>()!.planeDistance = 4f;
        var screen = canvas.sceneObject.AddComponent<ResultScreen>();

        var content = new SceneObject("Content") { layer = LAYER }.AddComponent<RectTransform>();
        content.SetParent(canvas, false);
        content.sizeDelta = new Vector2(w, h);
        screen.Content = content;

        var ink = PlayerSwitches.LightMode.Value ? ResultTemplates.Ink : Palette.LightColor;
        var disc = ResultTemplates.PanelColor;
        // The top row hangs from the top edge of the screen's view, which the banner spacer lowers under a banner.
        var topRow = ScreenView.AddTopEdge(GameAds.Current.AddBannerView(content, new Vector2(w, h)), "TopRow", Vector3.zero);
        var top = -MARGIN - SMALL_RADIUS;
        screen.CloseButton = RoundButton(topRow, "CloseButton", new Vector2((-w / 2f) + MARGIN + SMALL_RADIUS, top), SMALL_RADIUS, disc,
            icons => icons.Stroke(new Vector2(-18f, -18f), new Vector2(18f, 18f), ink).Stroke(new Vector2(-18f, 18f), new Vector2(18f, -18f), ink));
        screen.RetryButton = RoundButton(topRow, "RetryButton", new Vector2((w / 2f) - MARGIN - SMALL_RADIUS, top), SMALL_RADIUS, disc,
            icons => icons.Arc(Vector2.zero, 24f, 60f, 330f, ink).Triangle(new Vector2(2f, 36f), new Vector2(26f, 14f), new Vector2(26f, 44f), ink));

        var buttonsY = (-h / 2f) + MARGIN + 160f + BIG_RADIUS;
        screen.LocalShareButton = RoundButton(content, "SaveButton", new Vector2(-130f, buttonsY), BIG_RADIUS, disc,
            icons => icons.Stroke(new Vector2(0f, 34f), new Vector2(0f, -10f), ink)
                .Triangle(new Vector2(-20f, -4f), new Vector2(20f, -4f), new Vector2(0f, -24f), ink)
                .Stroke(new Vector2(-34f, -14f), new Vector2(-34f, -34f), ink)
                .Stroke(new Vector2(-34f, -34f), new Vector2(34f, -34f), ink)
                .Stroke(new Vector2(34f, -34f), new Vector2(34f, -14f), ink));
        screen.ShareButton = RoundButton(content, "ShareButton", new Vector2(130f, buttonsY), BIG_RADIUS, disc,
            icons => icons.Stroke(new Vector2(0f, 20f), new Vector2(0f, -14f), ink)
                .Triangle(new Vector2(-20f, 18f), new Vector2(20f, 18f), new Vector2(0f, 40f), ink)
                .Stroke(new Vector2(-16f, 8f), new Vector2(-34f, 8f), ink)
                .Stroke(new Vector2(-34f, 8f), new Vector2(-34f, -34f), ink)
                .Stroke(new Vector2(-34f, -34f), new Vector2(34f, -34f), ink)
                .Stroke(new Vector2(34f, -34f), new Vector2(34f, 8f), ink)
                .Stroke(new Vector2(34f, 8f), new Vector2(16f, 8f), ink));

        // The banner and the message strip share the gap between the picture and the buttons; the balance
        // slides in below the close button's place, right of it, with room above it for the rising "+N".
        var gapY = (PICTURE_BOTTOM + buttonsY + BIG_RADIUS) / 2f;
        screen.AnnouncerRoot = Node("AnnouncerRoot", canvas, new Vector3(0f, gapY, -1f));
        screen.MessageRoot = Node("MessageRoot", canvas, new Vector3(0f, gapY, -2f));
        var panelX = (-w / 2f) + MARGIN + (2f * SMALL_RADIUS) + 24f + (PANEL_WIDTH / 2f);
        var panelY = top - SMALL_RADIUS - (PANEL_HEIGHT / 2f) - 24f;
        // The balance stays where it sits without a banner: lowered with the top row it would cover the picture's top.
        screen.GemsPanel = BuildGemsPanel(content, new Vector3(panelX - ResultScreen.PANEL_SHIFT, (h / 2f) + panelY, -3f));

        var shooter = Node("Screenshoter", canvas, new Vector3(0f, 100f, 0f)).sceneObject.AddComponent<Screenshoter>();
        shooter.Camera = BuildCamera(shooter.transform);
        BuildMarks(shooter);
        screen.ScreenShooter = shooter;
        return screen;
    }

    private static ScaleButton RoundButton(Transform parent, string name, Vector2 at, float radius, Color fill, System.Action<ResultIcons> draw)
    {
        var node = Node(name, parent, new Vector3(at.x, at.y, 0f));
        var view = Node("View", node, Vector3.zero);
        var icons = new ResultIcons().Disc(new Vector2(0f, -6f), radius + 4f, s_shadow, 0.1f).Disc(Vector2.zero, radius, fill);
        draw(icons);
        view.sceneObject.AddComponent<MeshFilter>().sharedMesh = icons.ToMesh(name);
        var renderer = view.sceneObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = MessageDialogScene.VertexColorMaterial();
        renderer.sortingOrder = ORDER;
        node.sceneObject.AddComponent<BoxCollider2D>().size = new Vector2(2f * radius, 2f * radius);
        var button = node.sceneObject.AddComponent<ScaleButton>();
        button.View = view;
        return button;
    }

    private static GemsPanel BuildGemsPanel(Transform parent, Vector3 position)
    {
        var node = Node("GemsPanel", parent, position);
        var material = MessageDialogScene.VertexColorMaterial();
        PanelMesh.Add(node, "Shadow", PanelMesh.RoundedRect(PANEL_WIDTH + 12f, PANEL_HEIGHT + 12f, 60f, s_shadow), material, new Vector3(0f, -6f, 0.1f), ORDER + 5);
        var back = PanelMesh.Add(node, "Back", PanelMesh.RoundedRect(PANEL_WIDTH, PANEL_HEIGHT, 55f, ResultTemplates.PanelColor), material, Vector3.zero, ORDER + 6);
        var gem = Node("Gem", node, new Vector3((-PANEL_WIDTH / 2f) + 62f, 0f, -0.1f));
        gem.sceneObject.AddComponent<MeshFilter>().sharedMesh = GemMesh.Create(64f);
        var gemRenderer = gem.sceneObject.AddComponent<MeshRenderer>();
        gemRenderer.sharedMaterial = material;
        gemRenderer.sortingOrder = ORDER + 7;
        var ink = PlayerSwitches.LightMode.Value ? ResultTemplates.Ink : Palette.LightColor;
        var label = MessageDialogScene.AddLabel(node, "Label", Fonts.PtSans_bold, 60, ink, new Vector3(30f, 8f, -0.1f), "0");
        label.SortingOrder = ORDER + 8;
        var panel = node.sceneObject.AddComponent<GemsPanel>();
        panel.Label = label;
        var wave = back.sceneObject.AddComponent<ButtonWaveAnimation>();
        wave.EnabledWave = false;
        wave.Renderer = back;
        panel.WaveAnimation = wave;
        node.sceneObject.SetActive(false);
        return panel;
    }

    // The picture's camera: it sees the artwork on a plain field of its own, not the screen's field and its
    // shadows, this screen nor the dialogs.
    private static Camera BuildCamera(Transform shooter)
    {
        var node = new SceneObject("ScreenshotCamera");
        node.transform.SetParent(shooter, false);
        var camera = node.AddComponent<Camera>();
        camera.cullingMask = ~((1 << CoreTemplate.DIALOG_LAYER) | (1 << LAYER) | (1 << BackgroundTemplate.SHADOW_LAYER) | (1 << BackgroundTemplate.FIELD_LAYER));
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = PlayerSwitches.LightMode.Value ? Palette.LightBack : Palette.DarkBack;
        camera.nearClipPlane = -100f;
        camera.depth = -10f;
        camera.enabled = false;
        return camera;
    }

    // The game's name in each watermark pill, right of the gem the watermark pass draws; in the picture's
    // rectangle of 1000 units the pills are 250 x 90, 50 above the bottom edge. The words and their camera
    // stand far to the side, where the screen's camera never looks.
    private static void BuildMarks(Screenshoter shooter)
    {
        var away = new Vector3(MARKS_AWAY, 0f, 0f);
        var marks = new SceneObject("Marks") { layer = MARK_LAYER };
        marks.transform.SetParent(shooter.transform, false);
        marks.transform.localPosition = away;
        foreach (var left in new[] { 200f, -450f })
        {
            var label = MessageDialogScene.AddLabel(marks.transform, "Mark", Fonts.PtSans_bold, 34, ResultTemplates.Ink, new Vector3(left + 90f + 74f, -405f + 4f, -1f), "Tesselune");
            label.sceneObject.layer = MARK_LAYER;
        }

        var node = new SceneObject("MarkCamera");
        node.transform.SetParent(shooter.transform, false);
        node.transform.localPosition = away;
        var camera = node.AddComponent<Camera>();
        camera.cullingMask = 1 << MARK_LAYER;
        camera.clearFlags = CameraClearFlags.Nothing;
        camera.nearClipPlane = -100f;
        camera.enabled = false;
        shooter.MarkCamera = camera;
    }

    private static Transform Node(string name, Transform parent, Vector3 position)
    {
        var node = new SceneObject(name) { layer = LAYER };
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        return node.transform;
    }
}
