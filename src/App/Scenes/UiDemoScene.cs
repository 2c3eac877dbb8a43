using System;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tween;

namespace Tesselune.App.Scenes;

/// <summary>
/// The widgets every screen is made of, on one page in design units (1080 x 1920): labels in both fonts at the
/// screens' sizes, wrapped, outlined, shadowed, fading and fitted into a box.
/// </summary>
public static class UiDemoScene
{
    public const string NAME = "ui-demo";
    public const float DESIGN_HALF_HEIGHT = 960f;
    public const float LEFT = -492f;

    private static readonly Color s_ink = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_field = new(0.96f, 0.95f, 0.925f, 1f);
    private static readonly Color s_accent = new(0.93f, 0.42f, 0.36f, 1f);

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        _ = Shell.Game.Instance;
        var camera = SceneSetup.AddMainCamera();
        camera.orthographicSize = DESIGN_HALF_HEIGHT;
        camera.backgroundColor = s_field;

        var regular = LoadFont("Fonts/PT_Sans-Regular");
        var bold = LoadFont(SceneSetup.FONT);

        Label("Title", "TESSELUNE", bold, 96, new Vector2(0f, 840f), s_ink);

        var y = 720f;
        foreach (var size in new[] { 32, 40, 44, 56 })
        {
            Label("Regular " + size, $"Regular {size}: Relax and create 0123", regular, size, new Vector2(LEFT, y), s_ink, HorizontalAlignment.Left);
            y -= size + 16;
            Label("Bold " + size, $"Bold {size}: Relax and create 0123", bold, size, new Vector2(LEFT, y), s_ink, HorizontalAlignment.Left);
            y -= size + 24;
        }

        var wrapped = Label("Wrapped", LocaleDict.GetWord("Permission.PhotoRead"), regular, 40, new Vector2(0f, y - 80f), s_ink);
        wrapped.MaxWidth = 900;

        var outlined = Label("Outlined", "OUTLINED", bold, 84, new Vector2(0f, y - 260f), Color.white);
        outlined.Effect = TextEffect.Outline;
        outlined.OutlineSize = 4f;
        outlined.OutlineColor = s_accent;

        var shadowed = Label("Shadowed", "Shadowed text", bold, 56, new Vector2(0f, y - 380f), s_ink);
        shadowed.Effect = TextEffect.Shadow;
        shadowed.ShadowOffset = new Vector2(4f, -4f);
        shadowed.ShadowColor = new Color(0f, 0f, 0f, 0.25f);

        var fading = Label("Fading", "Fading by tween", bold, 56, new Vector2(0f, y - 480f), s_accent);
        fading.RunTween(new RepeatForever(new Sequence(
            new EaseSinInOut(new OpacityTo(0.15f, 1f)),
            new EaseSinInOut(new OpacityTo(1f, 1f)))));
    }

    private static TextLabel Label(
        string name,
        string text,
        Font font,
        int size,
        Vector2 position,
        Color color,
        HorizontalAlignment horizontal = HorizontalAlignment.Center)
    {
        var label = new SceneObject(name).AddComponent<TextLabel>();
        label.transform.position = new Vector3(position.x, position.y, 0f);
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.Horizontal = horizontal;
        label.Text = text;
        return label;
    }

    private static Font LoadFont(string path) =>
        Resources.Load<Font>(path) ?? throw new InvalidOperationException($"Font '{path}' not found.");
}
