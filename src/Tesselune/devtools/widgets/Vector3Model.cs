/*
 * Holds a three-component value, its label and its default for a Vector3View, either as a widget
 * of its own or as one of TransformView's sub-editors. A new Value is stored, shown in the view's
 * fields, and then passed to onChange and the base change callback.
 */
using System;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class Vector3Model : WidgetModel
{
    public Action<Vector3>? onChange;
    private string? label;
    private Vector3 value;
    private Vector3 defaultValue;

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<Vector3View>()?.SetLabel(value);
        }
    }

    [JsonProperty]
    public Vector3 Value
    {
        get => value;
        set
        {
            if (WidgetValues.Same(this.value, value))
            {
                return;
            }

            this.value = value;
            // Without a bound view the value is kept but no callback runs, which is how start
            // values are set silently.
            if (View<Vector3View>() is not { } view)
            {
                return;
            }

            view.SetFieldsValues(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    [JsonProperty]
    public Vector3 DefaultValue
    {
        get => defaultValue;
        set => defaultValue = value;
    }
}
