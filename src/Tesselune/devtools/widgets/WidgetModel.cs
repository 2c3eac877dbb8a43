using System;
using Newtonsoft.Json;

namespace UaMenu.V2;

/// <summary>
/// The data half of a developer-menu widget: label, value and callbacks. Setting a value on a bound widget updates
/// its view and calls the callbacks; before the widget is added nothing is called and the view shows what was set.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class WidgetModel
{
    /// <summary>Key of the widget in the stored-values file; generated when the widget is added without one.</summary>
    public string? id;

    public WidgetView? widgetInstance;

    internal Action? onWidgetValueChanged;

    private bool _shouldBeSerialized = true;

    public virtual bool ShouldBeSerialized
    {
        get => _shouldBeSerialized;
        set => _shouldBeSerialized = value;
    }

    /// <summary>Called by the menu after stored values were applied.</summary>
    public virtual void OnDataPopulated()
    {
    }

    /// <summary>The bound view when it is of the kind T, else none.</summary>
    protected T? View<T>()
        where T : WidgetView => widgetInstance as T;

    protected void RaiseWidgetValueChanged() => onWidgetValueChanged?.Invoke();
}
