/*
 * Collects widget descriptions and builds no views itself: DevCanvas.Build later walks the list
 * and has DevMenu make a row for each. The constructor also subscribes the content to the static
 * events of DevCanvas and DevMenuSettings, and Dispose ends that. The opacity slider takes the
 * opposite way, raising a static event that the live DevCanvas hears. GetWidget finds a view only
 * after the build has filled in InstantiatedWidget.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace DevMenu;

/// <summary>
/// The first menu's content: an ordered list of widget descriptions, each adding call appending one and answering
/// the content, so calls chain. It starts with the menu's transparency slider.
/// </summary>
public class BaseDevContent : IDisposable
{
    public const string OPACITY_LABEL = "Прозрачность меню";

    private readonly List<Widget> widgets = new();

    static BaseDevContent()
    {
        // Static events outlive the scene, so a reset drops the handlers left from before it.
        EngineLoop.Resetting += static () => OnChangeMenuOpacity = null;
    }

    public BaseDevContent()
    {
        // Added first, so the slider is entry 0 of the list in derived contents too. Its value
        // ends up as the window's alpha: 0 is clear and 1 is opaque.
        AddSlider(OPACITY_LABEL, 0f, 0f, 1f, ChangeMenuOpacity);
        // The static event holds a reference to this content, which therefore stays reachable and
        // keeps hearing it until Dispose or a reset. The handler is virtual, so an override is
        // what gets called.
        DevCanvas.OnDevContentEnable += DevCanvas_OnDevContentEnable;
        DevMenuSettings.OnOutlineColorChanged += DevMenuSettings_OnOutlineColorChanged;
    }

    public static event Action<float>? OnChangeMenuOpacity;

    public List<Widget> Widgets => widgets;

    public virtual void DevMenuSettings_OnOutlineColorChanged()
    {
        // An override must not add widgets while this loop runs, since changing a list during its
        // enumeration throws.
        foreach (var widget in widgets)
        {
            widget.UpdateOutlineColor();
        }
    }

    /// <summary>
    /// Does nothing while no overlay is subscribed; a value sent then is not kept for later.
    /// </summary>
    public virtual void ChangeMenuOpacity(float value) => OnChangeMenuOpacity?.Invoke(value);

    /// <summary>
    /// A hook for derived contents: it gets true when the menu window is shown and false when it is
    /// hidden.
    /// </summary>
    public virtual void DevCanvas_OnDevContentEnable(bool isEnabled)
    {
    }

    /// <summary>The view component of the widget with that instance name, once it is built.</summary>
    public T? GetWidget<T>(string instanceName)
        where T : Component => widgets.Find(w => w.InstanceName == instanceName)?.InstantiatedWidget?.GetComponent<T>();

    public BaseDevContent AddButtonWidget(string label, string text, Action onClick) => Add(new ButtonWidget(label, text, onClick));

    public BaseDevContent AddColorWidget(string label, Color color, Action<Color> onChange) => Add(new ColorWidget(label, color, onChange));

    /// <summary>
    /// The optional instance name is the key that GetWidget looks for; with equal names the first
    /// entry in the list wins.
    /// </summary>
    public BaseDevContent AddDropdownWidget(string label, List<string> options, Action<int> onChange, int selectedIndex, string? instanceName = null) =>
        Add(new DropdownWidget(label, options, onChange, selectedIndex, instanceName));

    public BaseDevContent AddRadiobuttonsWidget(string label, List<string> options, Action<int> onChange, int selectedIndex) =>
        Add(new RadioButtonsWidget(label, options, onChange, selectedIndex));

    public BaseDevContent AddColorSchemeWidget(Action<Color, int>? onChange = null) => Add(new ColorSchemeWidget(onChange));

    public BaseDevContent AddStaticCameraPresetsWidget() => Add(new StaticCameraPresetWidget());

    public BaseDevContent AddInputWidget(string label, Action<string> setValue) => Add(new InputWidget(label, string.Empty, setValue));

    public BaseDevContent AddInputWidget(string label, string defaultText, Action<string> setValue) => Add(new InputWidget(label, defaultText, setValue));

    public BaseDevContent AddInputIntWidget(string label, Action<int> setValue) => Add(new InputIntWidget(label, 0, setValue));

    public BaseDevContent AddInputIntWidget(string label, int defaultValue, Action<int> setValue) => Add(new InputIntWidget(label, defaultValue, setValue));

    public BaseDevContent AddInputFloatWidget(string label, Action<float> setValue) => Add(new InputFloatWidget(label, 0f, setValue));

    public BaseDevContent AddInputFloatWidget(string label, float defaultValue, Action<float> setValue) => Add(new InputFloatWidget(label, defaultValue, setValue));

    /// <summary>
    /// The three forms differ only in what the callback hears: the item's text, its index or both.
    /// A one-parameter lambda that would compile for both string and int is ambiguous here, so give
    /// its parameter a type.
    /// </summary>
    public BaseDevContent AddSwitchWidget(string label, List<string> items, int currentIndex, Action<string> onValueChange) =>
        Add(new SwitchWidget(label, items, currentIndex, onValueChange, null, null));

    public BaseDevContent AddSwitchWidget(string label, List<string> items, int currentIndex, Action<int> onIndexChange) =>
        Add(new SwitchWidget(label, items, currentIndex, null, onIndexChange, null));

    public BaseDevContent AddSwitchWidget(string label, List<string> items, int currentIndex, Action<int, string> onChange) =>
        Add(new SwitchWidget(label, items, currentIndex, null, null, onChange));

    public BaseDevContent AddTumblerWidget(string label, bool isOn, Action<bool> onChange) => Add(new TumblerWidget(label, isOn, onChange));

    public BaseDevContent AddSeparator(string label) => Add(new SeparatorWidget(label));

    public BaseDevContent AddSlider(string label, float value, float minValue, float maxValue, Action<float> onChange) =>
        Add(new SliderWidget(label, value, minValue, maxValue, onChange));

    /// <summary>Drops the content's subscriptions, as its object's end does.</summary>
    public void Dispose()
    {
        // Only the subscriptions end here; the descriptions and any views already built stay.
        DevCanvas.OnDevContentEnable -= DevCanvas_OnDevContentEnable;
        DevMenuSettings.OnOutlineColorChanged -= DevMenuSettings_OnOutlineColorChanged;
        GC.SuppressFinalize(this);
    }

    private BaseDevContent Add(Widget widget)
    {
        // An entry added after DevCanvas.Build has run gets no view from that run.
        widgets.Add(widget);
        return this;
    }
}
