/*
 * Registers a builder that makes the popup's canvas, dialog component and empty frame, which
 * SystemPopupDialog fills once its data arrives.
 */
using Tesselune.Engine;
using Tesselune.Shell;

namespace Tesselune.Puzzle.Screens;

/// <summary>The "SystemPopup" scene: a canvas on the dialog camera with the sliding frame that the popup's layout fills.</summary>
public static class SystemPopupDialogScene
{
    public const string NAME = "SystemPopup";

    public static void Register()
    {
        if (!SceneRegistry.IsRegistered(NAME))
        {
            SceneRegistry.Register(NAME, Build);
        }
    }

    private static void Build()
    {
        var canvas = MessageDialogScene.AddCanvas(NAME, Game.Instance?.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var dialog = canvas.sceneObject.AddComponent<SystemPopupDialog>();
        var frame = new SceneObject("Frame") { layer = CoreTemplate.DIALOG_LAYER };
        var rect = frame.AddComponent<RectTransform>();
        rect.SetParent(canvas, false);
        // Only the width is final here; the dialog computes its panel height from the texts and
        // buttons.
        rect.sizeDelta = new Vector2(SystemPopupDialog.PANEL_WIDTH, SystemPopupDialog.PANEL_WIDTH);
        // OnLoaded skips the layout when Frame is null, so the popup would stay empty without
        // this.
        dialog.Frame = rect;
    }
}
