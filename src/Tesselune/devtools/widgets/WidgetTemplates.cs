/*
 * Assembles one devtools row per widget kind in code: a scene object with its view component and
 * the controls that view drives. Register hands a builder for each name to Resources, and
 * WidgetsConfigStorage calls it before loading templates by those same names. Each builder starts
 * from DevUi.AddRow, adds the view, places the controls and stores them in the view's fields, so
 * that Init later finds them in place. A control left unassigned here stays null in the view.
 */
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace UaMenu.V2;

/// <summary>Builds the view templates of the widget kinds and registers them as resources under their names.</summary>
public static partial class WidgetTemplates
{
    /// <summary>
    /// Each name is both the key under which a builder is registered and the name given to its row.
    /// WidgetsConfigStorage loads by the same constants, so changing a value here keeps both sides
    /// in step.
    /// </summary>
    public const string BUILD_INFO = "BuildInfoWidget";
    public const string BUTTON = "ButtonWidget";
    public const string DOUBLE_BUTTON = "DoubleButtonWidget";
    public const string DROPDOWN = "DropdownWidget";
    public const string INPUT = "InputWidget";
    public const string RADIO = "RadioWidget";
    public const string SEPARATOR = "SeparatorWidget";
    public const string SLIDER = "SliderWidget";
    public const string SWITCH = "SwitchWidget";
    public const string TUMBLER = "TumblerWidget";

    /// <summary>
    /// Centre of the control area in the row's own coordinates. With a width of 440 it spans 250 -
    /// 220 = 30 to 250 + 220 = 470, and the builders that split the area keep within those two
    /// edges.
    /// </summary>
    private const float CONTROL_X = 250f;
    private const float CONTROL_WIDTH = 440f;

    /// <summary>
    /// Passes the builder methods rather than finished rows, so Resources decides when each one
    /// runs. A builder must therefore depend on nothing but DevUi, DevLook and the constants. Call
    /// this before the first LoadTemplate of these names.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(BUILD_INFO, BuildBuildInfo);
        Resources.RegisterTemplate(BUTTON, BuildButton);
        Resources.RegisterTemplate(DOUBLE_BUTTON, BuildDoubleButton);
        Resources.RegisterTemplate(DROPDOWN, BuildDropdown);
        Resources.RegisterTemplate(INPUT, BuildInput);
        Resources.RegisterTemplate(RADIO, BuildRadio);
        Resources.RegisterTemplate(SEPARATOR, BuildSeparator);
        Resources.RegisterTemplate(SLIDER, BuildSlider);
        Resources.RegisterTemplate(SWITCH, BuildSwitch);
        Resources.RegisterTemplate(TUMBLER, BuildTumbler);
        RegisterEditors();
        RegisterComposites();
    }

    private static SceneObject BuildBuildInfo()
    {
        var (row, label) = DevUi.AddRow(BUILD_INFO, 170f);
        // The row's standard label is hidden and view.label stays unset here; WidgetView.SetLabel
        // and the base SetOutline accept a null label and do nothing.
        label.sceneObject.SetActive(false);
        var view = row.AddComponent<BuildInfoView>();
        // Left edge of the row plus a margin of 30. The three left-aligned lines share this x and
        // step down by 50, from 56 to 6 to -44.
        var x = (-DevUi.ROW_WIDTH / 2f) + 30f;
        view.version = DevUi.AddLabel(row.transform, "Version", new Vector3(x, 56f, 0f), DevLook.Text, HorizontalAlignment.Left);
        view.build = DevUi.AddLabel(row.transform, "Build", new Vector3(x, 6f, 0f), DevLook.Text, HorizontalAlignment.Left);
        view.branch = DevUi.AddLabel(row.transform, "Branch", new Vector3(x, -44f, 0f), DevLook.Text, HorizontalAlignment.Left);
        return row;
    }

    private static SceneObject BuildButton()
    {
        var (row, label) = DevUi.AddRow(BUTTON);
        var view = row.AddComponent<ButtonView>();
        view.label = label;
        view.button = DevUi.AddButton(row.transform, "Button", new Vector2(CONTROL_WIDTH, 90f), new Vector3(CONTROL_X, 0f, 0f));
        return row;
    }

    private static SceneObject BuildDoubleButton()
    {
        var (row, label) = DevUi.AddRow(DOUBLE_BUTTON);
        label.sceneObject.SetActive(false);
        var view = row.AddComponent<DoubleButtonView>();
        // Two buttons of 470 centred at -245 and 245 cover -480 to -10 and 10 to 480, which leaves
        // a gap of 20 in the middle. Change width and offset together or they overlap.
        view.mainButton = DevUi.AddButton(row.transform, "Main", new Vector2(470f, 90f), new Vector3(-245f, 0f, 0f));
        view.secondaryButton = DevUi.AddButton(row.transform, "Secondary", new Vector2(470f, 90f), new Vector3(245f, 0f, 0f));
        return row;
    }

    private static SceneObject BuildDropdown()
    {
        var (row, label) = DevUi.AddRow(DROPDOWN);
        var view = row.AddComponent<DropdownView>();
        view.label = label;
        var background = DevUi.AddImage(row.transform, "Field", new Vector2(CONTROL_WIDTH, 90f), new Vector3(CONTROL_X, 0f, 0f), DevLook.Field, 2);
        var dropdown = background.sceneObject.AddComponent<DevDropdown>();
        dropdown.Background = background;
        dropdown.Width = CONTROL_WIDTH;
        // The parent is the field, not the row, so x counts from the field's centre: -220 + 24 =
        // -196, which is 24 inside its left edge.
        dropdown.Caption = DevUi.AddLabel(background.transform, "Text", new Vector3((-CONTROL_WIDTH / 2f) + 24f, 6f, 0f), DevLook.Ink, HorizontalAlignment.Left);
        // The list hangs from the field's lower edge, at half of its height of 90, and starts with
        // no height of its own. It is deactivated next, so the dropdown starts closed.
        dropdown.List = DevUi.AddRect(background.transform, "List", new Vector2(CONTROL_WIDTH, 0f), new Vector3(0f, -45f, 0f));
        dropdown.List.sceneObject.SetActive(false);
        dropdown.ListCanvas = dropdown.List.sceneObject.AddComponent<Tesselune.Engine.UI.Canvas>();
        view.dropdown = dropdown;
        return row;
    }

    /// <summary>
    /// InputModel, FloatInputModel and IntInputModel all load this one template, so nothing in it
    /// may be particular to text or to one number type.
    /// </summary>
    private static SceneObject BuildInput()
    {
        var (row, label) = DevUi.AddRow(INPUT);
        var view = row.AddComponent<InputView>();
        view.label = label;
        var background = DevUi.AddImage(row.transform, "Field", new Vector2(CONTROL_WIDTH, 90f), new Vector3(CONTROL_X, 0f, 0f), DevLook.Field, 2);
        var field = background.sceneObject.AddComponent<DevInputField>();
        field.Background = background;
        field.Text = DevUi.AddLabel(background.transform, "Text", new Vector3((-CONTROL_WIDTH / 2f) + 24f, 6f, 0f), DevLook.Ink, HorizontalAlignment.Left);
        view.inputField = field;
        return row;
    }

    // The label stands above the row of toggles.
    private static SceneObject BuildRadio()
    {
        var (row, label) = DevUi.AddRow(RADIO, 190f);
        label.transform.localPosition = new Vector3((-DevUi.ROW_WIDTH / 2f) + 30f, 50f, 0f);
        var view = row.AddComponent<RadioView>();
        view.label = label;
        // The group's centre lies half a toggle to the right of the 30 margin. A toggle at the
        // group's origin, as the pattern below is, thus has its left edge exactly on that margin,
        // in line with the label.
        var group = DevUi.AddRect(row.transform, "Group", new Vector2(DevUi.ROW_WIDTH - 60f, 80f), new Vector3((-DevUi.ROW_WIDTH / 2f) + 30f + (RadioView.TOGGLE_WIDTH / 2f), -40f, 0f));
        view.toggleGroup = group;
        var toggleImage = DevUi.AddImage(group, "Toggle", new Vector2(RadioView.TOGGLE_WIDTH, 70f), Vector3.zero, DevLook.Disabled, 2);
        var toggle = toggleImage.sceneObject.AddComponent<DevToggle>();
        toggle.Background = toggleImage;
        toggle.Caption = DevUi.AddLabel(toggleImage.transform, "Caption", new Vector3(0f, 6f, 0f), DevLook.Text, HorizontalAlignment.Center);
        // Only a pattern: it stays inactive under the group, and the view reaches it through
        // toggleTemplate.
        toggleImage.sceneObject.SetActive(false);
        view.toggleTemplate = toggleImage.sceneObject;
        return row;
    }

    private static SceneObject BuildSeparator()
    {
        var (row, label) = DevUi.AddRow(SEPARATOR, 90f);
        // Relies on AddRow having put an Image on the row itself; without one this line throws.
        row.GetComponent<Tesselune.Engine.UI.Image>()!.color = DevLook.Strip;
        label.Horizontal = HorizontalAlignment.Center;
        // Centred text spreads to both sides of its position, so the label moves to the middle of
        // the row.
        label.transform.localPosition = new Vector3(0f, 6f, 0f);
        row.AddComponent<SeparatorView>().label = label;
        return row;
    }

    private static SceneObject BuildSlider()
    {
        var (row, label) = DevUi.AddRow(SLIDER);
        var view = row.AddComponent<SliderView>();
        view.label = label;
        // The track gives up 120 of the control width to the number: 320 wide and centred at 190,
        // it spans 30 to 350. The right-aligned number ends at 250 + 220 = 470.
        var track = DevUi.AddImage(row.transform, "Track", new Vector2(CONTROL_WIDTH - 120f, 40f), new Vector3(CONTROL_X - 60f, 0f, 0f), DevLook.Field, 2);
        var fill = DevUi.AddImage(track.transform, "Fill", new Vector2(0f, 40f), Vector3.zero, DevLook.Accent, 3);
        // Lets pointer hits pass through the fill to the track, whose object carries the
        // DevSlider.
        fill.raycastTarget = false;
        var slider = track.sceneObject.AddComponent<DevSlider>();
        slider.Track = track;
        slider.Fill = fill.rectTransform;
        // Must equal the width given to the track image above, since the slider is told its width
        // separately.
        slider.Width = CONTROL_WIDTH - 120f;
        view.slider = slider;
        view.currentValue = DevUi.AddLabel(row.transform, "Number", new Vector3(CONTROL_X + 220f, 6f, 0f), DevLook.Text, HorizontalAlignment.Right);
        return row;
    }

    private static SceneObject BuildSwitch()
    {
        var (row, label) = DevUi.AddRow(SWITCH);
        var view = row.AddComponent<SwitchView>();
        view.label = label;
        // Arrows of 90 centred 175 to either side cover 30 to 120 and 380 to 470, which leaves 260
        // between them for the centred value.
        view.leftButton = DevUi.AddButton(row.transform, "Left", new Vector2(90f, 90f), new Vector3(CONTROL_X - 175f, 0f, 0f), "<");
        view.rightButton = DevUi.AddButton(row.transform, "Right", new Vector2(90f, 90f), new Vector3(CONTROL_X + 175f, 0f, 0f), ">");
        view.valueText = DevUi.AddLabel(row.transform, "Value", new Vector3(CONTROL_X, 6f, 0f), DevLook.Text, HorizontalAlignment.Center);
        return row;
    }

    private static SceneObject BuildTumbler()
    {
        var (row, label) = DevUi.AddRow(TUMBLER);
        var view = row.AddComponent<TumblerView>();
        view.label = label;
        view.button = DevUi.AddButton(row.transform, "Button", new Vector2(200f, 90f), new Vector3(CONTROL_X + 120f, 0f, 0f));
        // Both state labels share one spot on the button and neither is switched off here. The
        // view receives their scene objects, not the labels, so it can toggle them whole.
        view.onIndicator = DevUi.AddLabel(view.button.transform, "On", new Vector3(0f, 6f, 0f), DevLook.Text, HorizontalAlignment.Center, "ON").sceneObject;
        view.offIndicator = DevUi.AddLabel(view.button.transform, "Off", new Vector3(0f, 6f, 0f), DevLook.Text, HorizontalAlignment.Center, "OFF").sceneObject;
        // Clears the button's caption reference, so the ON and OFF labels are the only texts the
        // view is given for it.
        view.button.Caption = null;
        return row;
    }
}
