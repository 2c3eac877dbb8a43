/*
 * Builds the picture list dialog on its own canvas and connects the frame, the list and the cancel
 * button to the PicturePickerDialog component. PicturePickerDialog.Register hands Build to the
 * scene registry as the factory for this dialog. The rows are created empty: the dialog passes the
 * file paths to the list in OnLoaded and attaches its close handlers in Start.
 */
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Platform.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>The "PicturePickerDialog" scene: a tall white panel with the caption, eight file rows, a counter and cancel.</summary>
public static class PicturePickerDialogScene
{
    public const float PANEL_WIDTH = 900f;
    public const float PANEL_HEIGHT = 1480f;
    public const float ROW_WIDTH = 780f;
    public const float ROW_HEIGHT = 104f;
    /// <summary>
    /// The centre of the first row, not its upper edge: with a height of 104 the row reaches up to
    /// y 522, below the caption at 630.
    /// </summary>
    public const float LIST_TOP = 470f;

    public static PicturePickerDialog Build()
    {
        var game = Game.Instance;
        var canvas = MessageDialogScene.AddCanvas(Dialogs.PicturePickerDialog, game?.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var dialog = canvas.sceneObject.AddComponent<PicturePickerDialog>();

        var rect = MessageDialogScene.AddFrame(canvas, PANEL_WIDTH, PANEL_HEIGHT);
        dialog.Frame = rect;
        MessageDialogScene.AddLabel(rect, "Caption", Fonts.PtSans_bold, 64, MessageDialogScene.Ink, new Vector3(0f, (PANEL_HEIGHT / 2f) - 110f, 0f), ImagePicker.TITLE);

        var listNode = new SceneObject("List") { layer = CoreTemplate.DIALOG_LAYER };
        listNode.transform.SetParent(rect, false);
        listNode.transform.localPosition = new Vector3(0f, LIST_TOP, 0f);
        var area = listNode.AddComponent<BoxCollider2D>();
        area.size = new Vector2(ROW_WIDTH, PicturePickerList.ROWS * PicturePickerList.ROW_PITCH);
        // Row i is centred at -i times the pitch, so the middle of the list lies (ROWS - 1) / 2
        // pitches down, which is 3.5 for eight rows. Without this offset the drag area would be
        // centred on the first row.
        area.offset = new Vector2(0f, -((PicturePickerList.ROWS - 1) * PicturePickerList.ROW_PITCH / 2f));
        area.isTrigger = true;
        var list = listNode.AddComponent<PicturePickerList>();
        var drag = listNode.AddComponent<TransformGesture>();
        drag.Type = TransformType.Translation;
        // One finger is enough to drag the list, and further touches are left out of the gesture.
        drag.maxTouches = 1;
        list.Drag = drag;
        for (var i = 0; i < PicturePickerList.ROWS; i++)
        {
            var row = MessageDialogScene.AddButton<TextScaleButton>(
                listNode.transform, "Row" + i, new Vector2(ROW_WIDTH, ROW_HEIGHT), MessageDialogScene.Quiet, MessageDialogScene.Ink,
                new Vector3(0f, -i * PicturePickerList.ROW_PITCH, -0.1f), string.Empty);
            if (row.Text != null)
            {
                row.Text.FontSize = 42;
                row.Text.MaxWidth = (int)ROW_WIDTH - 60;
            }

            // Rows are stored from top to bottom, so the index matches the position on screen.
            list.Rows[i] = row;
        }

        // Sits at y -515, above the cancel button, whose upper edge is at -568.
        list.Counter = MessageDialogScene.AddLabel(rect, "Counter", Fonts.PtSans_reg, 36, MessageDialogScene.Ink, new Vector3(0f, -(PANEL_HEIGHT / 2f) + 225f, 0f));
        dialog.List = list;
        dialog.CancelButton = MessageDialogScene.AddButton<TextScaleButton>(
            rect, "Cancel", new Vector2(MessageDialogScene.BUTTON_WIDTH, 124f), MessageDialogScene.Quiet, MessageDialogScene.Ink,
            new Vector3(0f, -(PANEL_HEIGHT / 2f) + 110f, 0f), LocaleDict.GetWord("Common.Cancel"));
        return dialog;
    }
}
