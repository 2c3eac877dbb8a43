/*
 * Builds a model per call, hands it to DevContent.AddWidget and returns what that answers, which
 * may be null; only the camera presets call skips this. The calls differ in the model they make
 * and in which callback they fill, and the radio buttons and the switch with an index callback go
 * through AddDropdownWidget. A tabIndex left out is passed on as -1.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace UaMenu.V2;

/// <summary>
/// The widget calls of the first developer menu over the current one: each builds the matching model with its label
/// and start value, wires the callback, and adds it. Start values are set before adding, so no callback runs then.
/// The first menu's switches and radio buttons become drop-downs here.
/// </summary>
public class V1Bridge
{
    private readonly DevContent devContent;

    public V1Bridge()
    {
        // Taken once: the bridge keeps using this instance even if DevContent.Instance later
        // answers another.
        devContent = DevContent.Instance;
    }

    public ButtonModel? AddButtonWidget(string label, string buttonText, Action callback, int tabIndex = -1) =>
        devContent.AddWidget(new ButtonModel { Label = label, Button = buttonText, onClick = callback }, tabIndex);

    public ColorModel? AddColorWidget(string label, Color currentColor, Action<Color> callback, int tabIndex = -1) =>
        devContent.AddWidget(new ColorModel { Label = label, Value = currentColor, onChange = callback }, tabIndex);

    /// <summary>
    /// Initializers assign in written order, so the options are in place when Value selects one of
    /// them. The callback gets the index alone, through onIndexChange.
    /// </summary>
    public DropdownModel? AddDropdownWidget(string label, List<string> options, Action<int> callback, int selectedIndex, int tabIndex = -1) =>
        devContent.AddWidget(new DropdownModel { Label = label, Options = options, Value = selectedIndex, onIndexChange = callback }, tabIndex);

    public DropdownModel? AddRadiobuttonsWidget(string label, List<string> options, Action<int> callback, int selectedIndex, int tabIndex = -1) =>
        AddDropdownWidget(label, options, callback, selectedIndex, tabIndex);

    /// <summary>
    /// Takes neither label nor callback; the model goes in as its constructor leaves it.
    /// </summary>
    public ColorSchemeModel? AddColorSchemeWidget(int tabIndex = -1) => devContent.AddWidget(new ColorSchemeModel(), tabIndex);

    /// <summary>The first menu's camera presets have no counterpart here: nothing is added.</summary>
    public WidgetModel? AddStaticCameraPresetsWidget() => null;

    /// <summary>
    /// There is no start value to pass, so the model keeps the one it was created with. The
    /// callback's text is nullable and must be handled as such.
    /// </summary>
    public InputModel? AddInputWidget(string label, Action<string?> callback, int tabIndex = -1) =>
        devContent.AddWidget(new InputModel { Label = label, onChange = callback }, tabIndex);

    public IntInputModel? AddInputIntWidget(string label, Action<int> callback, int tabIndex = -1) =>
        devContent.AddWidget(new IntInputModel { Label = label, onChange = callback }, tabIndex);

    public FloatInputModel? AddInputFloatWidget(string label, Action<float> callback, int tabIndex = -1) =>
        devContent.AddWidget(new FloatInputModel { Label = label, onChange = callback }, tabIndex);

    /// <summary>
    /// The drop-down reports index and text together; the wrapper drops the index, as this caller
    /// wants the text alone.
    /// </summary>
    public DropdownModel? AddSwitchWidget(string label, List<string> items, int currentIndex, Action<string> callback, int tabIndex = -1) =>
        devContent.AddWidget(new DropdownModel { Label = label, Options = items, Value = currentIndex, onChange = (_, text) => callback(text) }, tabIndex);

    /// <summary>
    /// The callback's type picks the overload. A lambda with one untyped parameter whose body
    /// compiles for both int and string is ambiguous with the overload above, so give the parameter
    /// a type there.
    /// </summary>
    public DropdownModel? AddSwitchWidget(string label, List<string> items, int currentIndex, Action<int> callback, int tabIndex = -1) =>
        AddDropdownWidget(label, items, callback, currentIndex, tabIndex);

    public DropdownModel? AddSwitchWidget(string label, List<string> items, int currentIndex, Action<int, string> callback, int tabIndex = -1) =>
        devContent.AddWidget(new DropdownModel { Label = label, Options = items, Value = currentIndex, onChange = callback }, tabIndex);

    public TumblerModel? AddTumblerWidget(string label, bool isOn, Action<bool> callback, int tabIndex = -1) =>
        devContent.AddWidget(new TumblerModel { Label = label, Value = isOn, onChange = callback }, tabIndex);

    public SeparatorModel? AddSeparator(string label, int tabIndex = -1) =>
        devContent.AddWidget(new SeparatorModel { Label = label }, tabIndex);

    /// <summary>
    /// The parameters run min then max, but the names in the initializer decide where each goes.
    /// Value is assigned before Max and Min, while the model still has the range it was created
    /// with.
    /// </summary>
    public SliderModel? AddSlider(string label, float value, float min, float max, Action<float> callback, int tabIndex = -1) =>
        devContent.AddWidget(new SliderModel { Label = label, Value = value, Max = max, Min = min, onChange = callback }, tabIndex);
}
