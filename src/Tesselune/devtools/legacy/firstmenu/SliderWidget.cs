/*
 * Describes a slider by its starting value, bounds and change callback; the numbers are stored as
 * given, so the caller answers for their order.
 */
namespace DevMenu;

public class SliderWidget : Widget
{
    public SliderWidget(string label, float value, float minValue, float maxValue, System.Action<float> onChange)
        : base(label)
    {
        Value = value;
        MinValue = minValue;
        MaxValue = maxValue;
        OnChange = onChange;
    }

    public float Value { get; }

    public float MinValue { get; }

    public float MaxValue { get; }

    public System.Action<float> OnChange { get; }
}
