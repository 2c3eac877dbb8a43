/*
 * Holds an on/off value and its label for a TumblerView. Setting Value stores it and then, with a
 * view bound, redraws the view, calls onChange and raises the base change callback, in that order.
 * Without a view it is only stored.
 */
using System;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class TumblerModel : WidgetModel
{
    public Action<bool>? onChange;
    private string? label;
    private bool value;

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<TumblerView>()?.SetLabel(value);
        }
    }

    [JsonProperty]
    public bool Value
    {
        get => value;
        set
        {
            // Stops a callback that sets the same value again from recursing.
            if (this.value == value)
            {
                return;
            }

            this.value = value;
            if (View<TumblerView>() is not { } view)
            {
                return;
            }

            view.Show(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }
}
