using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Result;

/// <summary>The "SocialDialog" scene: a white panel with a gold gem, a cancel button and the accented subscribe button.</summary>
public static class SocialDialogScene
{
    public const float PANEL_WIDTH = 900f;
    public const float PANEL_HEIGHT = 520f;

    private static readonly Color s_accent = new(0.93f, 0.42f, 0.36f, 1f);
    private static readonly Color s_quiet = new(0.92f, 0.91f, 0.89f, 1f);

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
        var frame = new SceneObject("Frame") { layer = CoreTemplate.DIALOG_LAYER }.AddComponent<RectTransform>();
        frame.SetParent(canvas, false);
        frame.sizeDelta = new Vector2(PANEL_WIDTH, PANEL_HEIGHT);
        dialog.Frame = frame;
        var material = MessageDialogScene.VertexColorMaterial();
        PanelMesh.Add(frame, "Shadow", PanelMesh.RoundedRect(PANEL_WIDTH + 24f, PANEL_HEIGHT + 24f, 40f, new Color(0.1f, 0.1f, 0.15f, 0.18f)), material, new Vector3(0f, -10f, 0f), -1);
        PanelMesh.Add(frame, "Panel", PanelMesh.RoundedRect(PANEL_WIDTH, PANEL_HEIGHT, 32f, Color.white), material, Vector3.zero, 0);
        PanelMesh.Add(frame, "Gem", Gallery.GemMesh.Create(160f), material, new Vector3(0f, 80f, 0f), 1);
        dialog.CloseButton = MessageDialogScene.AddButton<TextScaleButton>(frame, "Close", new Vector2(360f, 124f), s_quiet, ResultTemplates.Ink, new Vector3(-200f, -150f, 0f), LocaleDict.GetWord("Common.Cancel"));
        dialog.SocialButton = MessageDialogScene.AddButton<TextScaleButton>(frame, "Subscribe", new Vector2(360f, 124f), s_accent, Color.white, new Vector3(200f, -150f, 0f), LocaleDict.GetWord("Social.Subscribe"));
    }
}
