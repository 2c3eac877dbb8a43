using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Platform.Sprites;
using Tesselune.Shell;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// The "Settings" scene: one panel with the title, the close button, two rows of switches, the tutorial, rate and
/// terms buttons and the version line.
/// </summary>
public static class SettingsScene
{
    public const float PANEL_WIDTH = 960f;
    public const float PANEL_HEIGHT = 1500f;
    public const float FIRST_ROW_SPACING = 10f;
    public const float SECOND_ROW_SPACING = 120f;

    private static readonly Color s_accent = new(0.93f, 0.42f, 0.36f, 1f);
    private static readonly Color s_on = new(0.16f, 0.66f, 0.62f, 1f);
    private static readonly Color s_off = new(0.74f, 0.74f, 0.78f, 1f);
    private static readonly Color s_nightOff = new(0.36f, 0.38f, 0.5f, 1f);
    private static readonly Color s_dayPanel = Color.white;
    private static readonly Color s_nightPanel = new(0.165f, 0.18f, 0.282f, 1f);
    private static readonly Color s_dayInk = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_nightInk = new(0.91f, 0.914f, 0.953f, 1f);
    private static readonly Color s_dayQuiet = new(0.92f, 0.91f, 0.89f, 1f);
    private static readonly Color s_nightQuiet = new(0.23f, 0.25f, 0.37f, 1f);
    private static readonly Color s_shadow = new(0.1f, 0.1f, 0.15f, 0.18f);

    public static void Register()
    {
        if (!SceneRegistry.IsRegistered(Scenes.Settings))
        {
            SceneRegistry.Register(Scenes.Settings, Build);
        }
    }

    private static void Build()
    {
        var light = Player.Instance.LightMode;
        var panel = light ? s_dayPanel : s_nightPanel;
        var ink = light ? s_dayInk : s_nightInk;
        var quiet = light ? s_dayQuiet : s_nightQuiet;

        var root = new SceneObject(Scenes.Settings);
        var screen = root.AddComponent<Settings>();
        screen.SetUpCanvas();

        var frame = new SceneObject("Frame");
        var rect = frame.AddComponent<RectTransform>();
        rect.SetParent(root.transform, false);
        rect.sizeDelta = new Vector2(PANEL_WIDTH, PANEL_HEIGHT);
        screen.Frame = rect;

        var material = MessageDialogScene.VertexColorMaterial();
        // The gallery is hidden while the screen is open: without a field of its own the camera's clear colour
        // would show round the panel in either theme.
        var field = PanelMesh.Add(root.transform, "Field", PanelMesh.RoundedRect(Background.Width, Background.Height, 0f, light ? Palette.LightBack : Palette.DarkBack), material, new Vector3(0f, 0f, 1f), -10);
        Themed(field.sceneObject, Palette.LightBack, Palette.DarkBack);
        PanelMesh.Add(rect, "Shadow", PanelMesh.RoundedRect(PANEL_WIDTH + 24f, PANEL_HEIGHT + 24f, 44f, s_shadow), material, new Vector3(0f, -10f, 0f), -1);
        var panelMesh = PanelMesh.Add(rect, "Panel", PanelMesh.RoundedRect(PANEL_WIDTH, PANEL_HEIGHT, 36f, panel), material, Vector3.zero, 0);
        Themed(panelMesh.sceneObject, s_dayPanel, s_nightPanel);

        Ink(MessageDialogScene.AddLabel(rect, "Title", Fonts.PtSans_bold, 84, ink, new Vector3(0f, 630f, 0f), LocaleDict.GetWord("Settings.Title")));
        var close = MessageDialogScene.AddButton<TextScaleButton>(rect, "Close", new Vector2(110f, 110f), quiet, ink, new Vector3(380f, 640f, 0f), "X");
        Quiet(close);
        screen.CloseButton = close;

        screen.FirstLineButtons = Row(rect, "FirstLine", 380f, FIRST_ROW_SPACING);
        screen.SecondLineButtons = Row(rect, "SecondLine", 110f, SECOND_ROW_SPACING);
        screen.EcoModeButton = Switch(screen.FirstLineButtons, "EcoMode", "Settings.EcoMode", ink, material);
        screen.SoundButton = Switch(screen.FirstLineButtons, "Sound", "Settings.Sound", ink, material);
        screen.MusicButton = Switch(screen.FirstLineButtons, "Music", "Settings.Music", ink, material);
        screen.TapticButton = Switch(screen.FirstLineButtons, "Taptic", "Settings.Taptic", ink, material);
        screen.HintsButton = Switch(screen.SecondLineButtons, "Hints", "Settings.Hints", ink, material);
        screen.LightModeButton = Switch(screen.SecondLineButtons, "LightMode", "Settings.NightMode", ink, material, true);

        var buttonSize = new Vector2(620f, 130f);
        var tutorial = MessageDialogScene.AddButton<TextScaleButton>(rect, "Tutorial", buttonSize, s_accent, Color.white, new Vector3(0f, -170f, 0f), LocaleDict.GetWord("Settings.HowToPaint"));
        screen.TutorialButton = tutorial;
        screen.TutorialCaption = tutorial.Text;
        screen.RateButton = Quiet(MessageDialogScene.AddButton<TextScaleButton>(rect, "Rate", buttonSize, quiet, ink, new Vector3(0f, -340f, 0f), LocaleDict.GetWord("Settings.RateGame")));
        screen.TermsAndPrivacyButton = Quiet(MessageDialogScene.AddButton<TextScaleButton>(rect, "TermsAndPrivacy", buttonSize, quiet, ink, new Vector3(0f, -510f, 0f), LocaleDict.GetWord("Settings.TermsAndPrivacy")));
        screen.Version = Ink(MessageDialogScene.AddLabel(rect, "Version", Fonts.PtSans_reg, 34, ink, new Vector3(0f, -660f, 0f)));
    }

    // Theme colours follow the light-mode switch while the screen is open.
    private static void Themed(SceneObject node, Color day, Color night)
    {
        var theme = node.AddComponent<MeshColorSwitch>();
        theme.meshFilter = node.GetComponent<MeshFilter>();
        theme.NormalColor = day;
        theme.NightColor = night;
    }

    private static TextLabel Ink(TextLabel label)
    {
        var theme = label.sceneObject.AddComponent<TextLabelTheme>();
        theme.Label = label;
        theme.NormalColor = s_dayInk;
        theme.NightColor = s_nightInk;
        return label;
    }

    private static TextScaleButton Quiet(TextScaleButton button)
    {
        Themed(button.sceneObject, s_dayQuiet, s_nightQuiet);
        Ink(button.Text!);
        return button;
    }

    private static void Pill(Transform parent, bool on, Material material, int order)
    {
        if (on)
        {
            PanelMesh.Add(parent, "Fill", PanelMesh.RoundedRect(170f, 90f, 45f, s_on), material, Vector3.zero, order);
        }
        else
        {
            var fill = PanelMesh.Add(parent, "Fill", PanelMesh.RoundedRect(170f, 90f, 45f, Player.Instance.LightMode ? s_off : s_nightOff), material, Vector3.zero, order);
            Themed(fill.sceneObject, s_off, s_nightOff);
        }

        PanelMesh.Add(parent, "Knob", PanelMesh.RoundedRect(70f, 70f, 35f, Color.white), material, new Vector3(on ? 40f : -40f, 0f, 0f), order + 1);
    }

    private static HorizontalLayoutGroup Row(Transform parent, string name, float y, float spacing)
    {
        var node = new SceneObject(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.sizeDelta = new Vector2(PANEL_WIDTH - 40f, 220f);
        rect.localPosition = new Vector3(0f, y, 0f);
        var group = node.AddComponent<HorizontalLayoutGroup>();
        group.childAlignment = TextAnchor.MiddleCenter;
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = false;
        group.spacing = spacing;
        return group;
    }

    // A caption over a pill, teal with the knob right for on, grey with the knob left for off. The "off" node shows
    // while the switch is not enabled; the light-mode switch's caption says night mode, so its looks are swapped.
    private static TriggerScaleButton Switch(HorizontalLayoutGroup row, string name, string captionKey, Color ink, Material material, bool swapped = false)
    {
        var node = new SceneObject(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SetParent(row.transform, false);
        rect.sizeDelta = new Vector2(220f, 200f);

        var track = new SceneObject("Track");
        track.transform.SetParent(node.transform, false);
        track.transform.localPosition = new Vector3(0f, -40f, 0f);
        Pill(track.transform, !swapped, material, 1);

        // The sprite on the "off" node only marks the state; the node's children draw it.
        var off = new SceneObject("Off");
        off.transform.SetParent(track.transform, false);
        Pill(off.transform, swapped, material, 3);

        var caption = Ink(MessageDialogScene.AddLabel(node.transform, "Caption", Fonts.PtSans_bold, 42, ink, new Vector3(0f, 50f, 0f), LocaleDict.GetWord(captionKey)));
        caption.SortingOrder = 2;

        var box = node.AddComponent<BoxCollider2D>();
        box.size = new Vector2(220f, 200f);
        box.isTrigger = true;
        var button = node.AddComponent<TriggerScaleButton>();
        button.Collider = box;
        button.DisabledLabel = off.AddComponent<AtlasSprite>();
        return button;
    }
}
