/*
 * Builds the rating dialog in code when its registered scene is opened. Register ties the builder
 * to the dialog's name and has to run before the dialog is requested, as RateUsDialog.Show does.
 * The builder puts the dialog component on the canvas, then hands it the frame and both buttons it
 * works with.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Result;

/// <summary>The "RateUsDialog" scene: a panel in the theme's colour with the question, a row of gold stars and two buttons.</summary>
public static class RateUsDialogScene
{
    public const float PANEL_WIDTH = 900f;
    public const float PANEL_HEIGHT = 560f;


    public static void Register()
    {
        // Makes repeated calls harmless, since Show registers each time.
        if (!SceneRegistry.IsRegistered(Dialogs.RateUsDialog))
        {
            SceneRegistry.Register(Dialogs.RateUsDialog, Build);
        }
    }

    private static void Build()
    {
        var canvas = MessageDialogScene.AddCanvas(Dialogs.RateUsDialog, Game.Instance?.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var dialog = canvas.sceneObject.AddComponent<RateUsDialog>();
        var frame = MessageDialogScene.AddFrame(canvas, PANEL_WIDTH, PANEL_HEIGHT);
        dialog.Frame = frame;
        var material = MessageDialogScene.VertexColorMaterial();
        ScreenTheme.InkLabel(MessageDialogScene.AddLabel(frame, "Caption", Fonts.PtSans_bold, 72, ScreenTheme.Ink, new Vector3(0f, 170f, 0f), LocaleDict.GetWord("RateUsDialog.LikeOurGame")));

        var stars = new ResultIcons();
        for (var i = 0; i < 5; i++)
        {
            // Centres the row on the middle star: x runs -220, -110, 0, 110, 220.
            var c = new Vector2((i - 2) * 110f, 0f);
            for (var k = 0; k < 5; k++)
            {
                // Tips are 72 degrees apart, starting at the top. For k = 0 the tip is at 90
                // degrees and its inner corners at 54 and 126; the next tip, at 162, shares the
                // corner at 126.
                var outer = ResultIcons.Point(c, 42f, 90f + (k * 72f));
                var innerA = ResultIcons.Point(c, 18f, 90f + (k * 72f) - 36f);
                var innerB = ResultIcons.Point(c, 18f, 90f + (k * 72f) + 36f);
                // The first triangle is the point of the star, the second its slice of the inner
                // pentagon.
                stars.Triangle(innerA, outer, innerB, ResultTemplates.Gold).Triangle(c, innerA, innerB, ResultTemplates.Gold);
            }
        }

        PanelMesh.Add(frame, "Stars", stars.ToMesh("Stars"), material, new Vector3(0f, 30f, 0f), 1);
        // At 360 wide and centred on -200 and 200, the buttons leave a gap of 40 between them.
        dialog.CloseButton = ScreenTheme.QuietButton(MessageDialogScene.AddButton<TextScaleButton>(frame, "Close", new Vector2(360f, 124f), ScreenTheme.Quiet, ScreenTheme.Ink, new Vector3(-200f, -170f, 0f), LocaleDict.GetWord("Common.Cancel")));
        dialog.RateButton = MessageDialogScene.AddButton<TextScaleButton>(frame, "Rate", new Vector2(360f, 124f), ScreenTheme.Accent, Color.white, new Vector3(200f, -170f, 0f), LocaleDict.GetWord("RateUsDialog.RateUs"));
    }
}
