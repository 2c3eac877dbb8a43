using System.Collections.Generic;
using Newtonsoft.Json;

namespace UaMenu.V2;

/// <summary>
/// What the drop-down and the radio buttons share: a label, options that the view lists at once, and the chosen
/// index, shown and reported only once the widget has a view, and only when it changes.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class OptionsModelBase<TView> : WidgetModel
    where TView : WidgetView
{
    private string? label;
    private List<string>? options;
    private int value;

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<TView>()?.SetLabel(value);
        }
    }

    public List<string>? Options
    {
        get => options;
        set
        {
            options = value;
            (View<TView>() as IOptionsView)?.SetOptions(value);
        }
    }

    [JsonProperty]
    public int Value
    {
        get => value;
        set
        {
            if (this.value == value)
            {
                return;
            }

            this.value = value;
            if (View<TView>() is not IOptionsView view)
            {
                return;
            }

            view.Select(value);
            Report(value);
        }
    }

    /// <summary>Tells the listeners of a new choice that the view already shows.</summary>
    protected abstract void Report(int index);
}
