using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// The "MessageDialog" scene: a panel in the theme's colour on the dialog camera's canvas with the caption, the message, a cancel
/// button and the accented OK button.
/// </summary>
public static class MessageDialogScene
{
    public const float PANEL_WIDTH = 900f;
    public const float PANEL_HEIGHT = 600f;
    public const float BUTTON_WIDTH = 360f;

    /// <summary>The least room between a button's caption and its sides.</summary>
    public const float CAPTION_PADDING = 24f;

    // The same look for the other dialogs drawn in code, in the player's theme.
    internal static Color PanelColor => ScreenTheme.Panel;

    internal static Color Shadow => ScreenTheme.Shadow;

    internal static Color Ink => ScreenTheme.Ink;

    internal static Color Accent => ScreenTheme.Accent;

    internal static Color Quiet => ScreenTheme.Quiet;

    public static void Register()
    {
        if (!SceneRegistry.IsRegistered(Dialogs.MessageDialog))
        {
            SceneRegistry.Register(Dialogs.MessageDialog, Build);
        }
    }

    /// <summary>A canvas of design units in front of the camera, on the camera's layer.</summary>
    public static Transform AddCanvas(string name, Camera? camera, int layer)
    {
        var node = new SceneObject(name) { layer = layer };
        var canvas = node.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.planeDistance = 5f;
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(DesignSize.WIDTH, DesignSize.HEIGHT);
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        return canvas.transform;
    }

    public static TextLabel AddLabel(Transform parent, string name, Font? font, int size, Color color, Vector3 position, string text = "")
    {
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        var label = node.AddComponent<TextLabel>();
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.Text = text;
        label.SortingOrder = 2;
        return label;
    }

    /// <summary>A button of type T: a rounded panel that squeezes, with a centred caption.</summary>
    public static T AddButton<T>(Transform parent, string name, Vector2 size, Color fill, Color ink, Vector3 position, string caption)
        where T : ScaleButton
    {
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        node.AddComponent<MeshFilter>().sharedMesh = PanelMesh.RoundedRect(size.x, size.y, 28f, fill);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = VertexColorMaterial();
        renderer.sortingOrder = 1;
        var button = node.AddComponent<T>();
        // Centred lines hang half an ascent below the origin; capitals sit visibly centred a little higher.
        var label = AddLabel(node.transform, "Caption", Fonts.PtSans_bold, 48, ink, new Vector3(0f, 8f, 0f), caption);
        if (button is TextScaleButton text)
        {
            text.Text = label;
        }

        return button;
    }

    /// <summary>A dialog's frame on its canvas: the rounded panel with its soft shadow, the size given, in the player's theme.</summary>
    public static RectTransform AddFrame(Transform canvas, float width, float height)
    {
        var frame = new SceneObject("Frame") { layer = CoreTemplate.DIALOG_LAYER };
        var rect = frame.AddComponent<RectTransform>();
        rect.SetParent(canvas, false);
        rect.sizeDelta = new Vector2(width, height);
        AddPanel(rect, new Vector2(width, height), VertexColorMaterial());
        return rect;
    }

    /// <summary>A dialog's rounded panel on its soft shadow, both in the player's theme.</summary>
    internal static void AddPanel(Transform frame, Vector2 size, Material material)
    {
        ScreenTheme.ThemedShadow(PanelMesh.Add(frame, "Shadow", PanelMesh.RoundedRect(size.x + 24f, size.y + 24f, 40f, Shadow), material, new Vector3(0f, -10f, 0f), -1));
        ScreenTheme.ThemedPanel(PanelMesh.Add(frame, "Panel", PanelMesh.RoundedRect(size.x, size.y, 32f, PanelColor), material, Vector3.zero, 0));
    }

    public static Material VertexColorMaterial() => new(Shader.Find(CoreTemplate.VERTEX_COLOR_SHADER)
        ?? throw new InvalidOperationException($"Shader '{CoreTemplate.VERTEX_COLOR_SHADER}' not found."))
    { name = "Panels" };

    private static void Build() => Build<MessageDialog>(Dialogs.MessageDialog);

    /// <summary>The message dialog's scene with the dialog component T, for dialogs that show a message their own way.</summary>
    internal static T Build<T>(string name)
        where T : MessageDialog
    {
        var game = Tesselune.Shell.Game.Instance;
        var canvas = AddCanvas(name, game?.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var dialog = canvas.sceneObject.AddComponent<T>();

        var rect = AddFrame(canvas, PANEL_WIDTH, PANEL_HEIGHT);
        dialog.Frame = rect;

        dialog.Caption = ScreenTheme.InkLabel(AddLabel(rect, "Caption", Fonts.PtSans_bold, 72, Ink, new Vector3(0f, 190f, 0f)));
        var message = ScreenTheme.InkLabel(AddLabel(rect, "Message", Fonts.PtSans_reg, 44, Ink, new Vector3(0f, 30f, 0f)));
        message.MaxWidth = (int)PANEL_WIDTH - 120;
        dialog.Message = message;

        var cancel = ScreenTheme.QuietButton(AddButton<TextScaleButton>(rect, "Cancel", new Vector2(BUTTON_WIDTH, 124f), Quiet, Ink, new Vector3(-200f, -180f, 0f), LocaleDict.GetWord("Common.Cancel")));
        var ok = AddButton<TextScaleButton>(rect, "OK", new Vector2(BUTTON_WIDTH, 124f), Accent, Color.white, new Vector3(200f, -180f, 0f), LocaleDict.GetWord("Common.OK"));
        dialog.CancelButton = cancel;
        dialog.OkButton = ok;
        dialog.OkButtonText = ok.Text;
        dialog.OkCaptionWidth = BUTTON_WIDTH - (2f * CAPTION_PADDING);
        return dialog;
    }
}
