/*
 * Describes a text field for a float: edited text goes through SetValue to the parser, which
 * stores the number before passing it on.
 */
using System;
using System.Globalization;

namespace DevMenu;

public class InputFloatWidget : InputWidget
{
    public float value;

    public InputFloatWidget(string label, float defaultValue, Action<float>? floatSetValue)
        : base(label, defaultValue.ToString(CultureInfo.CurrentCulture), null)
    {
        value = defaultValue;
        FloatSetValue = floatSetValue;
        SetValue = DefaultChangeValue;
    }

    public Action<float>? FloatSetValue { get; }

    /// <summary>A decimal number is kept and handed on; other text is ignored.</summary>
    public override void DefaultChangeValue(string text)
    {
        // The current culture also formatted the default, so both agree: where the comma is the
        // decimal sign, "1,5" gives 1.5.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var parsed))
        {
            value = parsed;
            FloatSetValue?.Invoke(parsed);
        }
    }
}
