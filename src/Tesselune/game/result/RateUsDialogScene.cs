using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Result;

/// <summary>The "RateUsDialog" scene: a white panel with the question, a row of gold stars and two buttons.</summary>
public static class RateUsDialogScene
{
    public const float PANEL_WIDTH = 900f;
    public const float PANEL_HEIGHT = 560f;

    private static readonly Color s_accent = new(0.93f, 0.42f, 0.36f, 1f);
    private static readonly Color s_quiet = new(0.92f, 0.91f, 0.89f, 1f);

    public static void Register()
    {
        if (!SceneRegistry.IsRegistered(Dialogs.RateUsDialog))
        {
            SceneRegistry.Register(Dialogs.RateUsDialog, Build);
        }
    }

    private static void Build()
    {
        var canvas = MessageDialogScene.AddCanvas(Dialogs.RateUsDialog, Game.Instance?.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var dialog = canvas.sceneObject.AddComponent<RateUsDialog>();
        var frame = new SceneObject("Frame") { layer = CoreTemplate.DIALOG_LAYER }.AddComponent<RectTransform>();
        frame.SetParent(canvas, false);
        frame.sizeDelta = new Vector2(PANEL_WIDTH, PANEL_HEIGHT);
        dialog.Frame = frame;
        var material = MessageDialogScene.VertexColorMaterial();
        PanelMesh.Add(frame, "Shadow", PanelMesh.RoundedRect(PANEL_WIDTH + 24f, PANEL_HEIGHT + 24f, 40f, new Color(0.1f, 0.1f, 0.15f, 0.18f)), material, new Vector3(0f, -10f, 0f), -1);
        PanelMesh.Add(frame, "Panel", PanelMesh.RoundedRect(PANEL_WIDTH, PANEL_HEIGHT, 32f, Color.white), material, Vector3.zero, 0);
        MessageDialogScene.AddLabel(frame, "Caption", Fonts.PtSans_bold, 72, ResultTemplates.Ink, new Vector3(0f, 170f, 0f), LocaleDict.GetWord("RateUsDialog.LikeOurGame"));

        var stars = new ResultIcons();
        for (var i = 0; i < 5; i++)
        {
            var c = new Vector2((i - 2) * 110f, 0f);
            for (var k = 0; k < 5; k++)
            {
                var outer = ResultIcons.Point(c, 42f, 90f + (k * 72f));
                var innerA = ResultIcons.Point(c, 18f, 90f + (k * 72f) - 36f);
                var innerB = ResultIcons.Point(c, 18f, 90f + (k * 72f) + 36f);
                stars.Triangle(innerA, outer, innerB, ResultTemplates.Gold).Triangle(c, innerA, innerB, ResultTemplates.Gold);
            }
        }

        PanelMesh.Add(frame, "Stars", stars.ToMesh("Stars"), material, new Vector3(0f, 30f, 0f), 1);
        dialog.CloseButton = MessageDialogScene.AddButton<TextScaleButton>(frame, "Close", new Vector2(360f, 124f), s_quiet, ResultTemplates.Ink, new Vector3(-200f, -170f, 0f), LocaleDict.GetWord("Common.Cancel"));
        dialog.RateButton = MessageDialogScene.AddButton<TextScaleButton>(frame, "Rate", new Vector2(360f, 124f), s_accent, Color.white, new Vector3(200f, -170f, 0f), LocaleDict.GetWord("RateUsDialog.RateUs"));
    }
}
