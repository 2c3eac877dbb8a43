/*
 * Holds a two-component value, its label and its default for a Vector2View. A new Value goes to
 * the view's fields, then to onChange, then to the base change callback; with no such view bound
 * it is stored and nothing is called. DefaultValue is only kept here, for the view's DropToDefault
 * to copy into Value.
 */
using System;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class Vector2Model : WidgetModel
{
    public Action<Vector2>? onChange;
    private string? label;
    private Vector2 value;
    private Vector2 defaultValue;

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<Vector2View>()?.SetLabel(value);
        }
    }

    [JsonProperty]
    public Vector2 Value
    {
        get => value;
        set
        {
            // The view applies the same test before it writes typed text, so both agree on what
            // counts as a change.
            if (WidgetValues.Same(this.value, value))
            {
                return;
            }

            this.value = value;
            if (View<Vector2View>() is not { } view)
            {
                return;
            }

            view.SetFieldsValues(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    [JsonProperty]
    public Vector2 DefaultValue
    {
        get => defaultValue;
        set => defaultValue = value;
    }
}
