/*
 * Holds a slider's label, range, value and whole-number mode. Setters pass changes to an existing
 * view, and SliderView.Init reads whatever was set before that. Value also returns from the view
 * when the user moves the control.
 */
using System;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class SliderModel : WidgetModel
{
    public Action<float>? onChange;
    private string? label;
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<SliderView>()?.SetLabel(value);
        }
    }

    [JsonProperty]
    public float Min
    {
        get => minValue;
        set
        {
            minValue = value;
            // Both ends are sent together, since the control takes its range as a pair.
            View<SliderView>()?.Slider?.SetRange(minValue, maxValue);
        }
    }

    [JsonProperty]
    public float Max
    {
        get => maxValue;
        set
        {
            maxValue = value;
            View<SliderView>()?.Slider?.SetRange(minValue, maxValue);
        }
    }

    [JsonProperty]
    public float Value
    {
        get => value;
        set
        {
            // Exact comparison: any different float counts as a change, while setting the same
            // value again does nothing.
            if (this.value == value)
            {
                return;
            }

            this.value = value;
            // Without a view the value is stored silently, so setting a starting value calls no
            // listeners.
            if (View<SliderView>() is not { } view)
            {
                return;
            }

            // The control is updated before the listeners run, so they find the new value both
            // here and on screen.
            view.Show(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    [JsonProperty]
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            if (View<SliderView>()?.Slider is { } slider)
            {
                slider.WholeNumbers = value;
            }
        }
    }
}
