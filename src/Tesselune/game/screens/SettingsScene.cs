/*
 * Builds the settings panel in code. Register ties Build to the scene's name, and Build creates
 * the Settings component first, then fills its public fields as each part is made. Those fields
 * must be set before the component's Start runs, since it binds only the buttons it finds there.
 * Row and Switch lay out the toggles, and Pill draws one look of a toggle. Parts are made in the
 * current theme's colours, and the ScreenTheme helpers add what keeps them in step with later
 * changes.
 */
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Platform.Sprites;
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
    /// <summary>
    /// Four switches of 220 and three gaps of 10 take 910 of the row's 920, so there is hardly room
    /// for more.
    /// </summary>
    public const float FIRST_ROW_SPACING = 10f;
    /// <summary>
    /// Also used for the first row when haptics are missing: three switches and two gaps of 120
    /// take 900, which still fits in 920.
    /// </summary>
    public const float SECOND_ROW_SPACING = 120f;

    private static readonly Color s_on = new(0.16f, 0.66f, 0.62f, 1f);
    private static readonly Color s_off = new(0.74f, 0.74f, 0.78f, 1f);
    /// <summary>
    /// The night partner of the off colour; both go to the theme helper, which picks between them.
    /// </summary>
    private static readonly Color s_nightOff = new(0.36f, 0.38f, 0.5f, 1f);

    public static void Register()
    {
        // A repeated call keeps the first registration.
        if (!SceneRegistry.IsRegistered(Scenes.Settings))
        {
            SceneRegistry.Register(Scenes.Settings, Build);
        }
    }

    private static void Build()
    {
        var ink = ScreenTheme.Ink;
        var quiet = ScreenTheme.Quiet;

        var root = new SceneObject(Scenes.Settings);
        var screen = root.AddComponent<Settings>();
        screen.SetUpCanvas();

        var frame = new SceneObject("Frame");
        var rect = frame.AddComponent<RectTransform>();
        rect.SetParent(root.transform, false);
        rect.sizeDelta = new Vector2(PANEL_WIDTH, PANEL_HEIGHT);
        screen.Frame = rect;

        // One material serves all the meshes made here, because their colours are in the vertices.
        var material = MessageDialogScene.VertexColorMaterial();
        // The gallery is hidden while the screen is open: the run's background shows round the panel, and fades
        // there when the light mode is switched.
        ScreenTheme.ThemedShadow(PanelMesh.Add(rect, "Shadow", PanelMesh.RoundedRect(PANEL_WIDTH + 24f, PANEL_HEIGHT + 24f, 44f, ScreenTheme.Shadow), material, new Vector3(0f, -10f, 0f), -1));
        // Order 0 puts the panel over its shadow at -1; the shadow is 24 larger each way and 10
        // lower, so its rim shows.
        ScreenTheme.ThemedPanel(PanelMesh.Add(rect, "Panel", PanelMesh.RoundedRect(PANEL_WIDTH, PANEL_HEIGHT, 36f, ScreenTheme.Panel), material, Vector3.zero, 0));

        ScreenTheme.InkLabel(MessageDialogScene.AddLabel(rect, "Title", Fonts.PtSans_bold, 84, ink, new Vector3(0f, 630f, 0f), LocaleDict.GetWord("Settings.Title")));
        var close = MessageDialogScene.AddButton<TextScaleButton>(rect, "Close", new Vector2(110f, 110f), quiet, ink, new Vector3(380f, 640f, 0f), "X");
        ScreenTheme.QuietButton(close);
        screen.CloseButton = close;

        screen.FirstLineButtons = Row(rect, "FirstLine", 380f, FIRST_ROW_SPACING);
        screen.SecondLineButtons = Row(rect, "SecondLine", 110f, SECOND_ROW_SPACING);
        screen.EcoModeButton = Switch(screen.FirstLineButtons, "EcoMode", "Settings.EcoMode", ink, material);
        screen.SoundButton = Switch(screen.FirstLineButtons, "Sound", "Settings.Sound", ink, material);
        screen.MusicButton = Switch(screen.FirstLineButtons, "Music", "Settings.Music", ink, material);
        screen.TapticButton = Switch(screen.FirstLineButtons, "Taptic", "Settings.Taptic", ink, material);
        screen.HintsButton = Switch(screen.SecondLineButtons, "Hints", "Settings.Hints", ink, material);
        // Bound to the light mode but captioned as night mode, hence the swapped looks.
        screen.LightModeButton = Switch(screen.SecondLineButtons, "LightMode", "Settings.NightMode", ink, material, true);

        // The three buttons below stand 170 apart and are 130 high, which leaves gaps of 40.
        var buttonSize = new Vector2(620f, 130f);
        // The accent colour and white caption are the same in both themes, so this button skips
        // QuietButton.
        var tutorial = MessageDialogScene.AddButton<TextScaleButton>(rect, "Tutorial", buttonSize, ScreenTheme.Accent, Color.white, new Vector3(0f, -170f, 0f), LocaleDict.GetWord("Settings.HowToPaint"));
        screen.TutorialButton = tutorial;
        // Kept apart so that Settings.Tutorial can write its error message on the button.
        screen.TutorialCaption = tutorial.Text;
        screen.RateButton = ScreenTheme.QuietButton(MessageDialogScene.AddButton<TextScaleButton>(rect, "Rate", buttonSize, quiet, ink, new Vector3(0f, -340f, 0f), LocaleDict.GetWord("Settings.RateGame")));
        screen.TermsAndPrivacyButton = ScreenTheme.QuietButton(MessageDialogScene.AddButton<TextScaleButton>(rect, "TermsAndPrivacy", buttonSize, quiet, ink, new Vector3(0f, -510f, 0f), LocaleDict.GetWord("Settings.TermsAndPrivacy")));
        // Made without text; Settings.Start writes the version into it.
        screen.Version = ScreenTheme.InkLabel(MessageDialogScene.AddLabel(rect, "Version", Fonts.PtSans_reg, 34, ink, new Vector3(0f, -660f, 0f)));
    }

    // The off track's colour follows the light-mode switch while the screen is open.
    private static void Pill(Transform parent, bool on, Material material, int order)
    {
        // The on colour is the same by day and night, so this fill needs no theme component.
        if (on)
        {
            PanelMesh.Add(parent, "Fill", PanelMesh.RoundedRect(170f, 90f, 45f, s_on), material, Vector3.zero, order);
        }
        else
        {
            ScreenTheme.Themed(PanelMesh.Add(parent, "Fill", PanelMesh.RoundedRect(170f, 90f, 45f, PlayerSwitches.LightMode.Value ? s_off : s_nightOff), material, Vector3.zero, order), s_off, s_nightOff);
        }

        // The knob is 70 wide and centred 40 off the middle, so it reaches 75 of the pill's half
        // width of 85. That leaves a margin of 10, the same as above and below it. One order
        // higher keeps it over the fill.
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
        // Without forced expansion the switches keep their places by width and spacing alone,
        // centred as a group.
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
        // The lower look is always drawn, at orders 1 and 2; the "Off" look at 3 and 4 covers it
        // when shown. With swapped set, the lower look is grey and the cover teal, so light mode
        // off reads as night mode on.
        Pill(track.transform, !swapped, material, 1);

        // The sprite on the "off" node only marks the state; the node's children draw it.
        var off = new SceneObject("Off");
        off.transform.SetParent(track.transform, false);
        Pill(off.transform, swapped, material, 3);

        var caption = ScreenTheme.InkLabel(MessageDialogScene.AddLabel(node.transform, "Caption", Fonts.PtSans_bold, 42, ink, new Vector3(0f, 50f, 0f), LocaleDict.GetWord(captionKey)));
        caption.SortingOrder = 2;

        var box = node.AddComponent<BoxCollider2D>();
        // As large as the whole node, so a press on the caption counts as well as one on the pill.
        box.size = new Vector2(220f, 200f);
        box.isTrigger = true;
        var button = node.AddComponent<TriggerScaleButton>();
        button.Collider = box;
        button.DisabledLabel = off.AddComponent<AtlasSprite>();
        return button;
    }
}
