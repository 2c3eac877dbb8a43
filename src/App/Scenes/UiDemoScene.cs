/*
 * Registers a demo scene under a name and builds it on demand. Build makes one canvas on the world
 * camera and fills it from top to bottom, with helpers for the banner, the fitted box and the row
 * of buttons. The label named "Result" ties the interactive parts together: it is created before
 * the buttons because their handlers capture it, and it is then handed to the DemoTour component
 * on the canvas. DemoTour counts frame time to open the dialog once by itself, and the message
 * button opens the same dialog through its static method.
 */
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.App.Scenes;

/// <summary>
/// The widgets every screen is made of, on one canvas of design units (1080 x 1920): labels in both fonts at the
/// screens' sizes, wrapped, outlined, shadowed, fading and fitted into a box; each button kind; a message dialog
/// that opens over the shade a second after the start (and again from its button) and reports its result; and a
/// banner whose bar follows the canvas's width.
/// </summary>
public static class UiDemoScene
{
    public const string NAME = "ui-demo";
    /// <summary>
    /// On a canvas 1080 units wide and centred on x = 0 the left edge is at -540, so lines starting
    /// here keep a margin of 48 units.
    /// </summary>
    public const float LEFT = -492f;
    /// <summary>
    /// In seconds, compared with the summed frame times in DemoTour.Update.
    /// </summary>
    public const float AUTO_DIALOG_DELAY = 1f;

    private static readonly Color s_ink = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_field = new(0.96f, 0.95f, 0.925f, 1f);
    private static readonly Color s_accent = new(0.93f, 0.42f, 0.36f, 1f);
    private static readonly Color s_teal = new(0.16f, 0.6f, 0.56f, 1f);
    private static readonly Color s_quiet = new(0.88f, 0.87f, 0.84f, 1f);

    public static void Register()
    {
        // The dialog's own scene is registered along with this one, so a caller needs only this
        // method.
        MessageDialogScene.Register();
        // Only hands over Build as a delegate; nothing is created until the registry calls it.
        SceneRegistry.Register(NAME, Build);
    }

    private static void Build()
    {
        var game = SceneSetup.Core();
        game.WorldCamera!.backgroundColor = s_field;
        var canvas = MessageDialogScene.AddCanvas("Canvas", game.WorldCamera, 0);
        var regular = Fonts.PtSans_reg;
        var bold = Fonts.PtSans_bold;
        var panels = MessageDialogScene.VertexColorMaterial();

        AddBanner(canvas, panels);
        MessageDialogScene.AddLabel(canvas, "Title", bold, 96, s_ink, new Vector3(0f, 800f, 0f), "TESSELUNE");

        // The running height of the text column. Each size takes 2 * size + 38 units, so y goes
        // 680, 578, 452 and ends at 302; the rows below are placed relative to that end, and
        // another size in the list moves them all down.
        var y = 680f;
        foreach (var size in new[] { 32, 44, 56 })
        {
            Left(MessageDialogScene.AddLabel(canvas, "Regular " + size, regular, size, s_ink, new Vector3(LEFT, y, 0f), $"Regular {size}: Relax and create 0123"));
            y -= size + 14;
            Left(MessageDialogScene.AddLabel(canvas, "Bold " + size, bold, size, s_ink, new Vector3(LEFT, y, 0f), $"Bold {size}: Relax and create 0123"));
            y -= size + 24;
        }

        var wrapped = MessageDialogScene.AddLabel(canvas, "Wrapped", regular, 40, s_ink, new Vector3(0f, y - 70f, 0f), LocaleDict.GetWord("Permission.PhotoRead"));
        // Centred on x = 0, 960 units leave 60 free on each side of the 1080.
        wrapped.MaxWidth = 960;

        var outlined = MessageDialogScene.AddLabel(canvas, "Outlined", bold, 84, Color.white, new Vector3(-250f, y - 250f, 0f), "OUTLINED");
        outlined.Effect = TextEffect.Outline;
        outlined.OutlineSize = 4f;
        outlined.OutlineColor = s_accent;

        var shadowed = MessageDialogScene.AddLabel(canvas, "Shadowed", bold, 56, s_ink, new Vector3(250f, y - 250f, 0f), "Shadowed");
        shadowed.Effect = TextEffect.Shadow;
        // Positive y is up on this canvas, so the shadow falls to the right and down.
        shadowed.ShadowOffset = new Vector2(4f, -4f);
        shadowed.ShadowColor = new Color(0f, 0f, 0f, 0.25f);

        var fading = MessageDialogScene.AddLabel(canvas, "Fading", bold, 56, s_teal, new Vector3(-250f, y - 450f, 0f), "Fading by tween");
        // The second step returns to full opacity, where the label began, so each repeat joins the
        // last without a jump.
        fading.RunTween(new RepeatForever(new Sequence(
            new EaseSinInOut(new OpacityTo(0.15f, 1f)),
            new EaseSinInOut(new OpacityTo(1f, 1f)))));

        AddFittedBox(canvas, panels, regular, new Vector3(250f, y - 450f, 0f));

        var result = MessageDialogScene.AddLabel(canvas, "Result", regular, 40, s_ink, new Vector3(0f, -700f, 0f), "Result: none yet");
        AddButtons(canvas, result, new Vector3(0f, -520f, 0f));
        canvas.sceneObject.AddComponent<DemoTour>().Result = result;
    }

    /// <summary>
    /// With left alignment the label's x is where its text starts, so lines of different lengths
    /// share one edge.
    /// </summary>
    private static void Left(TextLabel label) => label.Horizontal = HorizontalAlignment.Left;

    // A label bound to a box: the box's size turns into the label's line limits.
    private static void AddFittedBox(Transform canvas, Material panels, Font? font, Vector3 position)
    {
        var box = new SceneObject("Fitted box");
        var rect = box.AddComponent<RectTransform>();
        rect.SetParent(canvas, false);
        rect.localPosition = position;
        // The frame is 40 units larger each way than the 400 x 130 box, which leaves a border of
        // 20 around the text area.
        PanelMesh.Add(rect, "Frame", PanelMesh.RoundedRect(440f, 170f, 20f, s_quiet), panels, Vector3.zero, 0);
        rect.sizeDelta = new Vector2(400f, 130f);
        var label = MessageDialogScene.AddLabel(rect, "Fitted", font, 36, s_ink, Vector3.zero,
            "This text is fitted into its box: it wraps at the box's width, and what does not fit is left out.");
        // The label has a rect of its own, set apart from the box's; a change of size must be made
        // in both, and in the frame's mesh.
        label.sceneObject.AddComponent<RectTransform>().sizeDelta = new Vector2(400f, 130f);
        label.RectBind = RectBindMode.FitIn;
    }

    private static void AddButtons(Transform canvas, TextLabel result, Vector3 row)
    {
        // Buttons 300 wide set 340 apart leave gaps of 40, and the row spans -490 to 490.
        var size = new Vector2(300f, 120f);
        var squeeze = MessageDialogScene.AddButton<TextScaleButton>(canvas, "Squeeze", size, s_teal, Color.white, row + new Vector3(-340f, 0f, 0f), "SQUEEZE");
        squeeze.OnPressed += (_, _) => result.Text = "Squeezed";

        var toggle = MessageDialogScene.AddButton<TriggerScaleButton>(canvas, "Toggle", size, s_quiet, s_ink, row, "TOGGLE");
        var off = new SceneObject("Off").AddComponent<AtlasSprite>();
        off.transform.SetParent(toggle.transform, false);
        // The button reaches 60 units above its centre, so 90 puts the word 30 above its top edge.
        off.transform.localPosition = new Vector3(0f, 90f, 0f);
        MessageDialogScene.AddLabel(off.transform, "Off", Fonts.PtSans_bold, 32, s_accent, Vector3.zero, "OFF");
        toggle.DisabledLabel = off;
        // Set after DisabledLabel, so the label is already attached when the state is assigned.
        toggle.Enabled = true;
        toggle.PressedSfx = SFX.NewArtwork;

        var message = MessageDialogScene.AddButton<TextScaleButton>(canvas, "Message", size, s_accent, Color.white, row + new Vector3(340f, 0f, 0f), "MESSAGE");
        message.OnPressed += (_, _) => DemoTour.OpenDialog(result);
    }

    // A bar across the top of the canvas that keeps the canvas's width.
    private static void AddBanner(Transform canvas, Material panels)
    {
        var banner = new SceneObject("Banner");
        var rect = banner.AddComponent<RectTransform>();
        rect.SetParent(canvas, false);
        // Both anchors lie on the top edge, from the left corner to the right one, so a sizeDelta
        // of 0 in x means exactly the parent's width, and 24 is the height.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(0f, 24f);
        // A 1 x 1 mesh has its scale as its size: 1080 x 24 in scale is 1080 x 24 units. The pivot
        // is on the top edge, so the bar's centre sits 12 lower, half the height.
        var bar = PanelMesh.Add(rect, "Bar", PanelMesh.RoundedRect(1f, 1f, 0f, s_teal), panels, new Vector3(0f, -12f, 0f), 0);
        var scaler = banner.AddComponent<BoxScaler>();
        scaler.Reset();
        scaler.Box = bar.transform;
    }

    /// <summary>Opens the message dialog once after the start, and on demand; shows the result it reports.</summary>
    private sealed class DemoTour : Behaviour
    {
        private float _time;
        private bool _opened;

        public TextLabel? Result { get; set; }

        /// <summary>
        /// Static and given the label, so that the button can open the dialog without holding the
        /// component. The words are looked up at every call.
        /// </summary>
        public static void OpenDialog(TextLabel? result)
        {
            MessageDialog.Show(
                new MessageDialog.Data(LocaleDict.GetWord("Exit.Caption"), LocaleDict.GetWord("Exit.Text"), LocaleDict.GetWord("Exit.OkButton")),
                (_, outcome) =>
                {
                    // Checked when the dialog reports, not when it opens; without a label the
                    // outcome is dropped.
                    if (result != null)
                    {
                        result.Text = "Result: " + outcome;
                    }
                });
        }

        protected override void Update()
        {
            _time += Time.deltaTime;
            // Opens on the first frame whose sum reaches the delay. Only this path sets the flag,
            // so pressing the message button earlier does not cancel the automatic dialog.
            if (!_opened && _time >= AUTO_DIALOG_DELAY)
            {
                _opened = true;
                OpenDialog(Result);
            }
        }
    }
}
