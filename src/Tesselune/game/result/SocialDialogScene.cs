using System.Collections.Generic;
using System.Net;
using System.Text.RegularExpressions;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Result;

/// <summary>
/// The "SocialDialog" scene: a panel in the theme's colour with a gold gem, the invitation, a cancel button and the accented
/// subscribe button.
/// </summary>
public static class SocialDialogScene
{
    public const float PANEL_WIDTH = 900f;
    public const float PANEL_HEIGHT = 640f;
    public const string TEXT_KEY = "Social.Text";
    public const int TEXT_SIZE = 44;
    public const float LINE_STEP = 58f;


    public static void Register()
    {
        if (!SceneRegistry.IsRegistered(Dialogs.SocialDialog))
        {
            SceneRegistry.Register(Dialogs.SocialDialog, Build);
        }
    }

    private static void Build()
    {
        var canvas = MessageDialogScene.AddCanvas(Dialogs.SocialDialog, Game.Instance?.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var dialog = canvas.sceneObject.AddComponent<SocialDialog>();
        var frame = MessageDialogScene.AddFrame(canvas, PANEL_WIDTH, PANEL_HEIGHT);
        dialog.Frame = frame;
        var material = MessageDialogScene.VertexColorMaterial();
        PanelMesh.Add(frame, "Gem", Gallery.GemMesh.Create(140f), material, new Vector3(0f, 190f, 0f), 1);
        AddText(frame, new Vector3(0f, 30f, 0f));
        dialog.CloseButton = ScreenTheme.QuietButton(MessageDialogScene.AddButton<TextScaleButton>(frame, "Close", new Vector2(360f, 124f), ScreenTheme.Quiet, ScreenTheme.Ink, new Vector3(-200f, -210f, 0f), LocaleDict.GetWord("Common.Cancel")));
        dialog.SocialButton = MessageDialogScene.AddButton<TextScaleButton>(frame, "Subscribe", new Vector2(360f, 124f), ScreenTheme.Accent, Color.white, new Vector3(200f, -210f, 0f), LocaleDict.GetWord("Social.Subscribe"));
    }

    /// <summary>
    /// The invitation: one label per piece between its "next" markers, which the dictionary keeps escaped, so they
    /// are unescaped before the split. A piece that touches its neighbour without a space starts a new line;
    /// otherwise the pieces run on in one line. The lines are centred on the given point.
    /// </summary>
    public static List<TextLabel> AddText(Transform parent, Vector3 centre)
    {
        var text = new SceneObject("Text") { layer = parent.sceneObject.layer };
        text.transform.SetParent(parent, false);
        text.transform.localPosition = centre;
        var pieces = WebUtility.HtmlDecode(LocaleDict.GetWord(TEXT_KEY)).Split(MultiplyLocalized.MARKER);
        var labels = new List<TextLabel>();
        var lines = new List<List<TextLabel>> { new() };
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i > 0 && !EndsWithSpace(pieces[i - 1]) && !StartsWithSpace(pieces[i]))
            {
                lines.Add(new List<TextLabel>());
            }

            var label = ScreenTheme.InkLabel(MessageDialogScene.AddLabel(text.transform, "Piece" + i, Fonts.PtSans_reg, TEXT_SIZE, ScreenTheme.Ink, Vector3.zero));
            label.Horizontal = HorizontalAlignment.Left;
            labels.Add(label);
            lines[^1].Add(label);
        }

        var localized = text.AddComponent<MultiplyLocalized>();
        localized.Labels = new List<TextLabel?>(labels);
        localized.PrepareText = Unescape;
        localized.LocalizationKey = TEXT_KEY;
        Arrange(lines);
        return labels;
    }

    // The spaces beside a marker only say that the line runs on; the gap between labels stands for them.
    private static string Unescape(string text) =>
        Regex.Replace(WebUtility.HtmlDecode(text), @"\s*" + Regex.Escape(MultiplyLocalized.MARKER) + @"\s*", MultiplyLocalized.MARKER).Trim();

    private static void Arrange(List<List<TextLabel>> lines)
    {
        var gap = TEXT_SIZE * 0.25f;
        var top = (lines.Count - 1) * LINE_STEP / 2f;
        for (var row = 0; row < lines.Count; row++)
        {
            var width = -gap;
            foreach (var label in lines[row])
            {
                width += label.Size.x + gap;
            }

            var x = -width / 2f;
            foreach (var label in lines[row])
            {
                label.transform.localPosition = new Vector3(x, top - (row * LINE_STEP), 0f);
                x += label.Size.x + gap;
            }
        }
    }

    private static bool StartsWithSpace(string text) => text.Length > 0 && char.IsWhiteSpace(text[0]);

    private static bool EndsWithSpace(string text) => text.Length > 0 && char.IsWhiteSpace(text[^1]);
}
