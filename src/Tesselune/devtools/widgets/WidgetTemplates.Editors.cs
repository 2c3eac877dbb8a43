/*
 * Builds the rows of the editor widgets in code and registers a builder for each under its
 * template name. A builder makes the row, adds the view component, hangs the controls beneath it
 * and stores them in the view's fields, where the view's Init finds them. Colour, transform and
 * group start from AddGrowingRow because their rows change height; the vector row has a fixed one,
 * and BuildTransform reuses it for its three lines.
 */
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.Text;

namespace UaMenu.V2;

/// <summary>The templates of the editor widgets: colour, vectors, transform and group.</summary>
public static partial class WidgetTemplates
{
    public const string COLOR = "ColorWidget";
    public const string VECTOR2 = "Vector2Widget";
    public const string VECTOR3 = "Vector3Widget";
    public const string TRANSFORM = "TransformWidget";
    public const string GROUP = "WidgetGroup";

    /// <summary>
    /// Where the first component starts. With a step of 190 the components start at -100, 90 and
    /// 280.
    /// </summary>
    private const float VECTOR_X = -100f;
    /// <summary>
    /// Covers a 50 wide handle, a 130 wide field and a gap of 10 before the next component.
    /// </summary>
    private const float COMPONENT_WIDTH = 190f;
    private const float HANDLE_WIDTH = 50f;
    /// <summary>
    /// Must hold the picker and the alpha track. Measured from the editor's middle, which leaves
    /// 230 either way, the picker runs from 220 down to -120 and the track from -160 to -200.
    /// </summary>
    private const float COLOR_EDITOR_HEIGHT = 460f;
    private const float ALPHA_TRACK_WIDTH = 620f;
    private const float TRANSFORM_ROW_STEP = 130f;

    private static void RegisterEditors()
    {
        Resources.RegisterTemplate(COLOR, BuildColor);
        // One builder serves both sizes, so the lambdas supply the name and the number of
        // components.
        Resources.RegisterTemplate(VECTOR2, () => BuildVector(VECTOR2, 2));
        Resources.RegisterTemplate(VECTOR3, () => BuildVector(VECTOR3, 3));
        Resources.RegisterTemplate(TRANSFORM, BuildTransform);
        Resources.RegisterTemplate(GROUP, BuildGroup);
    }

    /// <summary>A row whose first line sits in a body the row keeps at its top while it grows.</summary>
    private static (SceneObject Row, TextLabel Label, RectTransform Body) AddGrowingRow(string name)
    {
        var (row, label) = DevUi.AddRow(name);
        var body = DevUi.AddRect(row.transform, "Body", new Vector2(DevUi.ROW_WIDTH, DevUi.ROW_HEIGHT), Vector3.zero);
        // The label goes into the body so that it stays on the first line when the row grows.
        label.transform.SetParent(body, false);
        return (row, label, body);
    }

    private static SceneObject BuildColor()
    {
        var (row, label, body) = AddGrowingRow(COLOR);
        var view = row.AddComponent<ColorView>();
        view.label = label;
        view.body = body;
        view.initialHeight = DevUi.ROW_HEIGHT;
        // ColorView gets both heights here: the closed row, and the row with the editor's 460
        // added.
        view.expandedHeight = DevUi.ROW_HEIGHT + COLOR_EDITOR_HEIGHT;

        view.swatchButton = DevUi.AddButton(body, "Swatch", new Vector2(300f, 90f), new Vector3(CONTROL_X - 70f, 0f, 0f));
        var checker = DevUi.AddImage(view.swatchButton.transform, "Backing", new Vector2(280f, 70f), Vector3.zero, DevLook.Field, 3);
        // Neither image over the button takes pointer hits, so a click on the swatch still belongs
        // to the button.
        checker.raycastTarget = false;
        var swatch = DevUi.AddImage(view.swatchButton.transform, "Colour", new Vector2(280f, 70f), Vector3.zero, Color.white, 4);
        swatch.raycastTarget = false;
        view.revertButton = DevUi.AddButton(body, "Revert", new Vector2(120f, 90f), new Vector3(CONTROL_X + 160f, 0f, 0f), "Reset");

        // Half a row plus half the editor's height below the body's middle, which puts the
        // editor's top edge at the bottom of the first line.
        var editor = DevUi.AddRect(body, "Editor", new Vector2(DevUi.ROW_WIDTH, COLOR_EDITOR_HEIGHT), new Vector3(0f, -(DevUi.ROW_HEIGHT / 2f) - (COLOR_EDITOR_HEIGHT / 2f), 0f));
        var picker = ColorPicker.Build(editor, new Vector2(900f, 340f), DevLook.SORTING_ORDER + 3);
        picker.transform.localPosition = new Vector3(0f, 50f, 0f);
        // The picker previews on the swatch in the first line, so the one image serves both.
        picker.preview = swatch;
        view.colorPicker = picker;

        // The caption's room fits the first menu's longer one.
        view.alphaLabel = DevUi.AddLabel(editor, "Alpha", new Vector3(-450f, -175f, 0f), DevLook.Text, HorizontalAlignment.Left, "A");
        // Placed by its right edge: the middle is 450 - 310 = 140, so the track runs from -170 to
        // 450 and ends level with the 900 wide picker.
        var track = DevUi.AddImage(editor, "AlphaTrack", new Vector2(ALPHA_TRACK_WIDTH, 40f), new Vector3(450f - (ALPHA_TRACK_WIDTH / 2f), -180f, 0f), DevLook.Field, 2);
        var fill = DevUi.AddImage(track.transform, "Fill", new Vector2(0f, 40f), Vector3.zero, DevLook.Accent, 3);
        fill.raycastTarget = false;
        var slider = track.sceneObject.AddComponent<DevSlider>();
        slider.Track = track;
        slider.Fill = fill.rectTransform;
        // The slider is told its width apart from the track image, so both must come from the same
        // constant.
        slider.Width = ALPHA_TRACK_WIDTH;
        view.alphaSlider = slider;
        view.colorEditorObject = editor.sceneObject;
        editor.sceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Makes a row with a handle and a field per component. The count must be 2 or 3: the axis
    /// letters end at Z, and a count other than 2 gets a Vector3View.
    /// </summary>
    private static SceneObject BuildVector(string name, int components)
    {
        var (row, label) = DevUi.AddRow(name);
        VectorView view = components == 2 ? row.AddComponent<Vector2View>() : row.AddComponent<Vector3View>();
        view.label = label;
        for (var i = 0; i < components; i++)
        {
            // For y the start is 90, which puts the middle of the handle at 115 and that of the
            // field at 90 + 50 + 65 = 205.
            var start = VECTOR_X + (i * COMPONENT_WIDTH);
            var axis = "XYZ"[i].ToString();
            var handleImage = DevUi.AddImage(row.transform, "Drag" + axis, new Vector2(HANDLE_WIDTH, 90f), new Vector3(start + (HANDLE_WIDTH / 2f), 0f, 0f), DevLook.Strip, 2);
            DevUi.AddLabel(handleImage.transform, "Axis", new Vector3(0f, 6f, 0f), DevLook.Faint, HorizontalAlignment.Center, axis);
            var handle = handleImage.sceneObject.AddComponent<DevDragHandle>();
            var fieldWidth = COMPONENT_WIDTH - HANDLE_WIDTH - 10f;
            var field = DevUi.AddInputField(row.transform, "Field" + axis, fieldWidth, new Vector3(start + HANDLE_WIDTH + (fieldWidth / 2f), 0f, 0f));
            switch (i)
            {
                case 0:
                    (view.xInputField, view.xHandle) = (field, handle);
                    break;
                case 1:
                    (view.yInputField, view.yHandle) = (field, handle);
                    break;
                // Reached only for the third component, when the view was made as a Vector3View,
                // so the cast holds.
                default:
                    var three = (Vector3View)view;
                    (three.zInputField, three.zHandle) = (field, handle);
                    break;
            }
        }

        return row;
    }

    private static SceneObject BuildTransform()
    {
        var (row, label, body) = AddGrowingRow(TRANSFORM);
        var view = row.AddComponent<TransformView>();
        view.label = label;
        view.body = body;
        view.initialHeight = DevUi.ROW_HEIGHT;
        // Room for three lines of 130 under the first one, the same 390 that the editor gets
        // below.
        view.expandedHeight = DevUi.ROW_HEIGHT + (3f * TRANSFORM_ROW_STEP);
        view.expandButton = DevUi.AddButton(body, "Expand", new Vector2(120f, 90f), new Vector3(CONTROL_X + 160f, 0f, 0f), "±");

        var editorHeight = 3f * TRANSFORM_ROW_STEP;
        var editor = DevUi.AddRect(body, "Editor", new Vector2(DevUi.ROW_WIDTH, editorHeight), new Vector3(0f, -(DevUi.ROW_HEIGHT / 2f) - (editorHeight / 2f), 0f));
        var views = new Vector3View[3];
        for (var i = 0; i < 3; i++)
        {
            // Each line is a complete vector row with its own Vector3View, which TransformView
            // later binds to a model of its own.
            var line = BuildVector(VECTOR3, 3);
            line.transform.SetParent(editor, false);
            // Gives 130, 0 and -130, so the lines run from top to bottom in index order. That
            // order also decides which is position, rotation and scale below.
            line.transform.localPosition = new Vector3(0f, TRANSFORM_ROW_STEP * (1 - i), 0f);
            line.GetComponent<Image>()!.color = DevLook.Strip;
            views[i] = line.GetComponent<Vector3View>()!;
        }

        (view.positionView, view.rotationView, view.scaleView) = (views[0], views[1], views[2]);
        view.editorObject = editor.sceneObject;
        // TransformView reads this object's active state as IsExpanded, so the template must leave
        // it off to count as closed.
        editor.sceneObject.SetActive(false);
        return row;
    }

    private static SceneObject BuildGroup()
    {
        var (row, label, body) = AddGrowingRow(GROUP);
        row.GetComponent<Image>()!.color = DevLook.Strip;
        var view = row.AddComponent<WidgetGroupView>();
        view.label = label;
        view.body = body;
        view.headerButton = DevUi.AddButton(body, "Toggle", new Vector2(120f, 90f), new Vector3(CONTROL_X + 160f, 0f, 0f), "±");
        // Has no height of its own and marks where the members begin, one spacing under the first
        // line. ArrangeRows counts the same gap into the row's height. The spacing is read here
        // once, so a later change to the view's field does not move the container.
        var group = DevUi.AddRect(body, "Group", new Vector2(DevUi.ROW_WIDTH, 0f), new Vector3(0f, -(DevUi.ROW_HEIGHT / 2f) - view.spacing, 0f));
        view.groupObject = group.sceneObject;
        view.container = group;
        return row;
    }
}
