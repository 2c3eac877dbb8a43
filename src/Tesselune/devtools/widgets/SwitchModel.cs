/*
 * Keeps the chosen index of a switch, wraps it and reports it. SwitchView's arrows add or subtract
 * one through Value, whose setter corrects the index, calls the view's Show and then notifies the
 * listeners.
 */
using System;
using System.Collections.Generic;
using Newtonsoft.Json;

namespace UaMenu.V2;

/// <summary>A value stepped left and right through its options, wrapping around at both ends.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class SwitchModel : WidgetModel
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
            View<SwitchView>()?.SetLabel(value);
        }
    }

    /// <summary>Only stored: the shown text changes at the next step.</summary>
    public List<string>? Options
    {
        get => options;
        set => options = value;
    }

    [JsonProperty]
    public int Value
    {
        get => value;
        set
        {
            // Compared before wrapping, so with a single option a step from 0 to 1 passes, wraps
            // to 0 and is still reported.
            if (this.value == value)
            {
                return;
            }

            this.value = value;
            // With no options there is nothing to wrap against or show, so the index is stored as
            // given and not reported.
            if (options is not { Count: > 0 })
            {
                return;
            }

            // With three options, stepping left from 0 gives -1 and lands on 2; stepping right
            // from 2 gives 3 and lands on 0. A larger overshoot also lands on the end, so 7
            // becomes 0.
            if (this.value < 0)
            {
                this.value = options.Count - 1;
            }
            else if (this.value >= options.Count)
            {
                this.value = 0;
            }

            if (View<SwitchView>() is not { } view)
            {
                return;
            }

            var option = options[this.value];
            view.Show(option);
            onIndexChange?.Invoke(this.value);
            onValueChange?.Invoke(option);
            onChange?.Invoke(this.value, option);
            RaiseWidgetValueChanged();
        }
    }

    /// <summary>
    /// Options can be replaced without adjusting the index, so the bounds are checked here and a
    /// missing option gives null.
    /// </summary>
    internal string? Shown => options is { Count: > 0 } && value >= 0 && value < options.Count ? options[value] : null;
}
