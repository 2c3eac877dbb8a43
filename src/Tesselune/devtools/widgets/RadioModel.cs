using System;
using System.Collections.Generic;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class RadioModel : WidgetModel
{
    public Action<int>? onChange;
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
            View<RadioView>()?.SetLabel(value);
        }
    }

    public List<string>? Options
    {
        get => options;
        set
        {
            options = value;
            View<RadioView>()?.SetOptions(value);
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
            if (View<RadioView>() is not { } view)
            {
                return;
            }

            view.Select(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }
}
