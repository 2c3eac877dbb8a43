using System;
using System.Collections.Generic;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class DropdownModel : WidgetModel
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;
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
            View<DropdownView>()?.SetLabel(value);
        }
    }

    public List<string>? Options
    {
        get => options;
        set
        {
            options = value;
            View<DropdownView>()?.SetOptions(value);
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
            if (View<DropdownView>() is not { } view)
            {
                return;
            }

            view.Select(value);
            if (options is null || value < 0 || value >= options.Count)
            {
                return;
            }

            onIndexChange?.Invoke(value);
            onValueChange?.Invoke(options[value]);
            onChange?.Invoke(value, options[value]);
            RaiseWidgetValueChanged();
        }
    }
}
