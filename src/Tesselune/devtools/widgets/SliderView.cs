/*
 * Links a SliderModel to a slider and a number label. User movement enters through
 * OnControlChanged and is written to the model, whose Value setter calls Show back; Show moves the
 * control silently, which ends the round trip. The label is refreshed on both paths.
 */
using System;
using System.Globalization;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace UaMenu.V2;

public class SliderView : WidgetView
{
    public TextLabel? currentValue;
    public DevSlider? slider;
    [NonSerialized]
    private SliderModel? _model;

    public DevSlider? Slider => slider;

    public override void Init(WidgetModel model)
    {
        if (model is not SliderModel slider || this.slider is null)
        {
            return;
        }

        _model = slider;
        SetLabel(slider.Label);
        // The range precedes the value, so the value is not held to the control's earlier range.
        // The handler is attached last, keeping setup out of the model.
        this.slider.SetRange(slider.Min, slider.Max);
        this.slider.SetWithoutNotify(slider.Value);
        this.slider.WholeNumbers = slider.WholeNumbers;
        ShowNumber();
        this.slider.ValueChanged += OnControlChanged;
    }

    /// <summary>Moves the control to a value the model took; the control keeps it in its range.</summary>
    internal void Show(float value)
    {
        slider?.SetWithoutNotify(value);
        ShowNumber();
    }

    private void OnControlChanged(float value)
    {
        ShowNumber();
        // A control value approximately equal to the model's is not written back.
        if (_model is not null && !Mathf.Approximately(_model.Value, value))
        {
            _model.Value = value;
        }
    }

    private void ShowNumber()
    {
        if (currentValue is not null && slider is not null)
        {
            // Reads the control and not the model, so the label shows the value after the control
            // has limited it. At most two decimals appear: 2.346 gives 2.35 and 3 gives 3.
            currentValue.Text = slider.Value.ToString("0.##", CultureInfo.CurrentCulture);
        }
    }
}
