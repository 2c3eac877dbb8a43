/*
 * Fills the shared developer menu once, when its scene object starts. It adds four tabs, then
 * moves the default tab index along before each batch of widgets, so the order of the calls
 * decides where a widget lands. Most callbacks write to the log under one tag, which shows that a
 * control reports its changes. The last batch also shows widgets nested in a group and widgets
 * that can hold no value.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using UaMenu.V2;

namespace UaMenu.Example;

/// <summary>A sample that fills the developer menu with one widget of every kind, each logging what it hears.</summary>
public class TestDevContent : Behaviour
{
    public const string TAG = "DEV SAMPLE";

    /// <summary>
    /// Optional: when it is left null, the transform widget is not added and the rest of the sample
    /// is unchanged.
    /// </summary>
    public Transform? objectToTransform;

    protected override void Start()
    {
        DevContent.IsSerializationEnabled = true;
        var menu = DevContent.Instance;
        foreach (var icon in new[] { TabIcon.Gear, TabIcon.Dice, TabIcon.Flask, TabIcon.Wrench })
        {
            // When the menu has no tab bar, this adds nothing and the widgets below are still
            // added.
            menu.tabs?.AddTab(icon);
        }

        menu.AddTransparencySlider();
        menu.AddWidget(new AbTestModel());
        menu.AddWidget(new ColorSchemeModel());

        // The index is a setting of the menu, not an argument of AddWidget, so it holds for the
        // following calls until it is set again.
        menu.SetDefaultTabIndex(1);
        menu.AddWidget(new SeparatorModel { Label = "FIRST TAB" });
        menu.AddWidget(new ColorModel { Label = "My Color", Value = Color.blue, DefaultColor = Color.blue, onChange = c => Log("Color: " + c) });
        menu.AddWidget(new ButtonModel { Label = "Some Button", Button = "Click Me", onClick = () => Log("Button click") });
        var dropdown = menu.AddWidget(new DropdownModel
        {
            Label = "My Dropdown",
            Options = new List<string> { "One", "Two", "Three" },
            onValueChange = v => Log("Dropdown Field " + v),
        })!;
        // The options are replaced after the widget exists, to exercise a live change from three
        // entries to four; the callback given above stays in the model.
        dropdown.Options = new List<string> { "Red", "Green", "Blue", "Black" };
        menu.AddWidget(new FloatInputModel { Label = "Float", Placeholder = "0.5", onChange = v => Log("Float field " + v) });
        menu.AddWidget(new IntInputModel { Label = "Integer", Placeholder = "42", onChange = v => Log("Int field " + v) });
        menu.AddWidget(new InputModel { Label = "Text", Placeholder = "Type here", onChange = v => Log("Field " + v) });
        menu.AddWidget(new RadioModel
        {
            Label = "Radio",
            Options = new List<string> { "A", "B", "C", "D" },
            Value = 1,
            onChange = v => Log("Radio Field " + v),
        });

        menu.SetDefaultTabIndex(2);
        menu.AddWidget(new SeparatorModel { Label = "SECOND DIVIDER" });
        menu.AddWidget(new SliderModel { Label = "Slider", Min = 12f, Max = 25f, Value = 12f, onChange = v => Log("Slider Field " + v) });
        menu.AddWidget(new SwitchModel { Label = "Switch", Options = new List<string> { "Low", "Mid", "High" }, onValueChange = v => Log("Switch Field " + v) });
        menu.AddWidget(new TumblerModel { Label = "Tumbler", onChange = v => Log("Tumbler Field " + v) });
        menu.AddWidget(new Vector2Model { Label = "Vector2", onChange = v => Log("Vector2 Field " + v) });
        menu.AddWidget(new Vector3Model { Label = "Vector3", onChange = v => Log("Vector3 Field " + v) });
        if (objectToTransform is not null)
        {
            menu.AddWidget(new TransformModel { Label = "Transform", Transform = objectToTransform, onChange = () => Log("Transform Changed") });
        }

        menu.SetDefaultTabIndex(3);
        var group = menu.AddWidget(new WidgetGroupModel { Label = "Test Group" })!;
        // These go through the group rather than the menu, so they belong to the group's row and
        // not directly to the tab.
        group.AddWidget(new InputModel { Label = "In group", Placeholder = "text" });
        group.AddWidget(new DropdownModel { Label = "Choice", Options = new List<string> { "First", "Second" } });
        group.AddWidget(new ColorModel { Label = "Group color", Value = Color.green });
        // The constructor's result is dropped, so creating the object is all that is needed here;
        // the tab index 3 is passed directly.
        _ = new NullableWidget<InputModel>("Nullable text", true, new InputModel { Label = "Text" }, null, 3);
        // Declared before it is assigned because the lambda below captures it. The lambda reads
        // the variable when it runs, so it must not be called before the constructor has returned,
        // or it would meet null.
        NullableWidget<ColorModel>? nullableColor = null;
        nullableColor = new NullableWidget<ColorModel>("Nullable color", true, new ColorModel { Label = "Color", Value = Color.red }, () =>
        {
            Log(nullableColor!.TryGetWidget(out var color) ? "Nullable color: " + color!.Value : "Nullable color: null");
        }, 3);
        // Puts the default back to the first tab, so that widgets added later by other code do not
        // follow the sample into the last one.
        menu.SetDefaultTabIndex(0);
    }

    private static void Log(string message) => EngineLog.Info(TAG, message);
}
