/*
 * Builds the scene nodes of the developer menu: rectangles, images and labels, and from these the
 * buttons, input fields and rows. AddImage stands on AddRect, while AddButton and AddInputField
 * put their control on the image's own node and hang a label under it. FitRow then changes one
 * row's height and Stack places a whole column. Both reckon from row centres, so a row needs its
 * final height before its container is stacked.
 */
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;

namespace Tesselune.Devtools.Controls;

/// <summary>Builders of the developer menu's pieces; sizes are design units of the 1080 x 1920 screen.</summary>
public static class DevUi
{
    public const float ROW_WIDTH = 1000f;
    public const float ROW_HEIGHT = 120f;
    public const int FONT_SIZE = 40;

    public static RectTransform AddRect(Transform parent, string name, Vector2 size, Vector3 position)
    {
        // The layer is copied from the parent once, so the parent must already carry the right
        // one; changing it later does not reach this node.
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        var rect = node.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.sizeDelta = size;
        rect.localPosition = position;
        return rect;
    }

    public static Image AddImage(Transform parent, string name, Vector2 size, Vector3 position, Color color, int order = 0)
    {
        var image = AddRect(parent, name, size, position).sceneObject.AddComponent<Image>();
        image.color = color;
        // Orders count from the menu's base: row backgrounds take 1, button and field images 2 and
        // labels 5, so text draws over the images it stands on.
        image.sortingOrder = DevLook.SORTING_ORDER + order;
        return image;
    }

    public static TextLabel AddLabel(Transform parent, string name, Vector3 position, Color color, HorizontalAlignment alignment, string text = "", int size = FONT_SIZE)
    {
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        var label = node.AddComponent<TextLabel>();
        label.Font = Fonts.PtSans_reg;
        label.FontSize = size;
        label.Color = color;
        label.Horizontal = alignment;
        label.Text = text;
        label.SortingOrder = DevLook.SORTING_ORDER + 5;
        return label;
    }

    public static DevButton AddButton(Transform parent, string name, Vector2 size, Vector3 position, string caption = "")
    {
        var image = AddImage(parent, name, size, position, DevLook.Accent, 2);
        var button = image.sceneObject.AddComponent<DevButton>();
        button.Background = image;
        button.Caption = AddLabel(image.transform, "Caption", new Vector3(0f, 6f, 0f), DevLook.Text, HorizontalAlignment.Center, caption);
        return button;
    }

    /// <summary>A widget's row: its background and a label at the left.</summary>
    public static (SceneObject Row, TextLabel Label) AddRow(string name, float height = ROW_HEIGHT)
    {
        // A row has no parent yet to copy a layer from, so it gets the dialog layer here; its
        // label then copies that through the row's rectangle.
        var row = new SceneObject(name) { layer = CoreTemplate.DIALOG_LAYER };
        var rect = row.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(ROW_WIDTH, height);
        var background = row.AddComponent<Image>();
        background.color = DevLook.Row;
        background.sortingOrder = DevLook.SORTING_ORDER + 1;
        // Half of the 1000 width to the left, plus a margin of 30, puts the label at x = -470.
        var label = AddLabel(rect, "Label", new Vector3((-ROW_WIDTH / 2f) + 30f, 6f, 0f), DevLook.Text, HorizontalAlignment.Left);
        return (row, label);
    }

    /// <summary>Gives a widget's row a height and keeps its body at the top, where the row's first line stands.</summary>
    public static void FitRow(Component row, Transform? body, float height, float initialHeight)
    {
        if (row.transform is RectTransform rect)
        {
            rect.sizeDelta = new Vector2(rect.sizeDelta.x, height);
        }

        if (body is not null)
        {
            // A row grows evenly about its centre, so the body rises by half the growth: from 120
            // to 300 it goes to y = 90, which keeps its first 120 units against the top edge at
            // 150.
            body.localPosition = new Vector3(0f, (height - initialHeight) / 2f, 0f);
        }
    }

    /// <summary>Lifts every graphic and text under a root by some sorting orders, to stand above the menu's rows.</summary>
    public static void Raise(SceneObject root, int by)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(true))
        {
            // This adds to the present order, so the steps between parts are kept, but a second
            // call on the same root lifts it again.
            graphic.sortingOrder += by;
        }

        foreach (var text in root.GetComponentsInChildren<TextLabel>(true))
        {
            text.SortingOrder += by;
        }
    }

    public static DevInputField AddInputField(Transform parent, string name, float width, Vector3 position)
    {
        var background = AddImage(parent, name, new Vector2(width, 90f), position, DevLook.Field, 2);
        var field = background.sceneObject.AddComponent<DevInputField>();
        field.Background = background;
        // The text starts 16 units inside the left edge: a field 400 wide puts it at x = -184.
        field.Text = AddLabel(background.transform, "Text", new Vector3((-width / 2f) + 16f, 6f, 0f), DevLook.Ink, HorizontalAlignment.Left);
        return field;
    }

    /// <summary>Stacks the active rows under a container from its top down; answers the height they take.</summary>
    public static float Stack(Transform container, float spacing)
    {
        var y = 0f;
        var any = false;
        for (var i = 0; i < container.childCount; i++)
        {
            // Inactive rows are passed over without moving y, so a hidden row leaves no gap.
            if (container.GetChild(i) is not RectTransform child || !child.sceneObject.activeSelf)
            {
                continue;
            }

            var height = child.sizeDelta.y;
            child.localPosition = new Vector3(0f, y - (height / 2f), 0f);
            // Rows of 120 and 90 with spacing 12 get centres at -60 and -177, and y ends at -234.
            y -= height + spacing;
            any = true;
        }

        // The loop also adds a spacing after the last row, which is taken off here: 234 - 12 =
        // 222. With no active row there is none to take off, hence the plain 0.
        return any ? -y - spacing : 0f;
    }
}
