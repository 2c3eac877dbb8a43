/*
 * Builds rows whose parts are other widgets' views or bare controls. AddCompositeRow gives the row
 * and an empty container; AddPart copies a simpler kind's template into it, with Build supplying
 * that template. The camera row instead uses AddLine, AddDropdownControl and AddSliderLine. Each
 * builder stores the parts in the view's fields, and the order in which they are added is their
 * order in the container.
 */
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace UaMenu.V2;

/// <summary>The templates of the widgets made of other widgets' views.</summary>
public static partial class WidgetTemplates
{
    public const string COLOR_SCHEME = "ColorSchemeWidget";
    public const string AB_TEST = "AbTestWidget";
    public const string CAMERA_UTILS = "CameraUtilsWidget";

    private static void RegisterComposites()
    {
        Resources.RegisterTemplate(COLOR_SCHEME, BuildColorScheme);
        Resources.RegisterTemplate(AB_TEST, BuildAbTest);
        Resources.RegisterTemplate(CAMERA_UTILS, BuildCameraUtils);
    }

    private static SceneObject BuildAbTest()
    {
        var (row, container) = AddCompositeRow(AB_TEST);
        var view = row.AddComponent<AbTestView>();
        view.container = container;
        // The type argument must be the view that the named template carries, since AddPart looks
        // it up on the copy.
        view.testUrlTumbler = AddPart<TumblerView>(container, Build(TUMBLER, BuildTumbler));
        view.groupsDropdown = AddPart<DropdownView>(container, Build(DROPDOWN, BuildDropdown));
        view.resetButton = AddPart<ButtonView>(container, Build(BUTTON, BuildButton));
        return row;
    }

    private static SceneObject BuildCameraUtils()
    {
        var (row, container) = AddCompositeRow(CAMERA_UTILS);
        var view = row.AddComponent<CameraUtilitiesView>();
        view.container = container;

        // No caption is passed, so the line's label is blank and its room is free for the button
        // at -250.
        var cameras = AddLine(container, "Cameras");
        view.enumerateCamerasButton = DevUi.AddButton(cameras.transform, "Enumerate", new Vector2(460f, 90f), new Vector3(-250f, 0f, 0f), "Find cameras");
        view.cameraDropdown = AddDropdownControl(cameras.transform, new Vector3(CONTROL_X, 0f, 0f));

        var presets = AddLine(container, "Presets");
        view.presetsDropdown = AddDropdownControl(presets.transform, new Vector3(-250f, 0f, 0f));
        view.applyPresetButton = DevUi.AddButton(presets.transform, "Apply", new Vector2(CONTROL_WIDTH, 90f), new Vector3(CONTROL_X, 0f, 0f), "Apply preset");

        (view.cameraSizeSlider, view.cameraSizeLabel) = AddSliderLine(container, "Size");
        (view.cameraDistanceSlider, view.cameraDistanceLabel) = AddSliderLine(container, "Distance");
        // Distance may go negative, from -20 to 20. The size slider is given no range here.
        view.cameraDistanceSlider.SetRange(-20f, 20f);
        return row;
    }

    /// <summary>
    /// Makes a plain labelled row inside the container, without a widget view of its own. The name
    /// goes to the scene object and the caption to the label.
    /// </summary>
    private static SceneObject AddLine(Transform container, string name, string caption = "")
    {
        var (line, label) = DevUi.AddRow(name);
        line.transform.SetParent(container, false);
        line.GetComponent<Image>()!.color = DevLook.Row;
        label.Text = caption;
        return line;
    }

    /// <summary>
    /// Makes just the control, with no row or label, so that two can stand in lines of other
    /// shapes. Background, caption, list and canvas are all handed to the DevDropdown here.
    /// </summary>
    private static DevDropdown AddDropdownControl(Transform parent, Vector3 position)
    {
        var background = DevUi.AddImage(parent, "Field", new Vector2(CONTROL_WIDTH, 90f), position, DevLook.Field, 2);
        var dropdown = background.sceneObject.AddComponent<DevDropdown>();
        dropdown.Background = background;
        dropdown.Width = CONTROL_WIDTH;
        // The text starts 24 inside the field's left edge.
        dropdown.Caption = DevUi.AddLabel(background.transform, "Text", new Vector3((-CONTROL_WIDTH / 2f) + 24f, 6f, 0f), DevLook.Ink, Tesselune.Shell.Text.HorizontalAlignment.Left);
        // Hangs from the field's bottom edge, 45 being half of its height of 90. It has no height
        // yet and starts hidden.
        dropdown.List = DevUi.AddRect(background.transform, "List", new Vector2(CONTROL_WIDTH, 0f), new Vector3(0f, -45f, 0f));
        dropdown.List.sceneObject.SetActive(false);
        dropdown.ListCanvas = dropdown.List.sceneObject.AddComponent<Canvas>();
        return dropdown;
    }

    private static (DevSlider Slider, Tesselune.Shell.Text.TextLabel Number) AddSliderLine(Transform container, string caption)
    {
        var line = AddLine(container, caption, caption);
        // The track is 120 narrower than a control and sits 60 further left, so its left edge
        // stays where a control's would be and the room gained on the right goes to the number.
        var track = DevUi.AddImage(line.transform, "Track", new Vector2(CONTROL_WIDTH - 120f, 40f), new Vector3(CONTROL_X - 60f, 0f, 0f), DevLook.Field, 2);
        var fill = DevUi.AddImage(track.transform, "Fill", new Vector2(0f, 40f), Vector3.zero, DevLook.Accent, 3);
        fill.raycastTarget = false;
        var slider = track.sceneObject.AddComponent<DevSlider>();
        slider.Track = track;
        slider.Fill = fill.rectTransform;
        // Must equal the width of the track image above.
        slider.Width = CONTROL_WIDTH - 120f;
        var number = DevUi.AddLabel(line.transform, "Number", new Vector3(CONTROL_X + 220f, 6f, 0f), DevLook.Text, Tesselune.Shell.Text.HorizontalAlignment.Right);
        return (slider, number);
    }

    /// <summary>A row without a label of its own whose parts are other views, stacked by the row's view.</summary>
    private static (SceneObject Row, RectTransform Container) AddCompositeRow(string name)
    {
        var (row, label) = DevUi.AddRow(name);
        // DevUi.AddRow makes a label with each row; here it is hidden, as the parts carry their
        // own.
        label.sceneObject.SetActive(false);
        row.GetComponent<Image>()!.color = DevLook.Strip;
        // Starts with no height, because its parts are added afterwards and stacked by the row's
        // view.
        var container = DevUi.AddRect(row.transform, "Parts", new Vector2(DevUi.ROW_WIDTH, 0f), Vector3.zero);
        return (row, container);
    }

    /// <summary>A copy of a widget kind's view made from that kind's template, under a composite row.</summary>
    private static T AddPart<T>(Transform container, SceneObject template)
        where T : WidgetView
    {
        // Works on a copy, so one template can serve several parts. The copy is switched on
        // whatever state the template was in.
        var part = EngineObject.Instantiate(template, container);
        part.SetActive(true);
        return part.GetComponent<T>()!;
    }

    private static SceneObject BuildColorScheme()
    {
        var (row, container) = AddCompositeRow(COLOR_SCHEME);
        var view = row.AddComponent<ColorSchemeView>();
        view.container = container;
        // One template is enough for the four lists, as each AddPart call makes a separate copy.
        var dropdown = Build(DROPDOWN, BuildDropdown);
        view.schemesList = AddPart<DropdownView>(container, dropdown);
        view.presetsList = AddPart<DropdownView>(container, dropdown);
        view.targetsList = AddPart<DropdownView>(container, dropdown);
        view.propertiesList = AddPart<DropdownView>(container, dropdown);
        view.colorWidget = AddPart<ColorView>(container, Build(COLOR, BuildColor));
        // The scheme has no revert button of its own: it shares the one in the colour part, taken
        // from the copy in this row and not from the template. The colour part must therefore be
        // added first.
        view.revertButton = view.colorWidget.revertButton;
        return row;
    }

    /// <summary>
    /// The builder runs only when Resources has nothing under the name, so name and builder must
    /// stand for the same kind of widget. Otherwise the view that AddPart asks for could be
    /// missing.
    /// </summary>
    private static SceneObject Build(string name, System.Func<SceneObject> builder) =>
        Resources.Load<SceneObject>(name) ?? builder();
}
