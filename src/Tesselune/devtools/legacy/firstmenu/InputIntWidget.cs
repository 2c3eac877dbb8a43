/*
 * Describes a text field for an int: edited text goes through SetValue to the parser, which stores
 * the number before passing it on.
 */
using System;
using System.Globalization;

namespace DevMenu;

public class InputIntWidget : InputWidget
{
    public int value;

    public InputIntWidget(string label, int defaultValue, Action<int>? intSetValue)
        : base(label, defaultValue.ToString(CultureInfo.CurrentCulture), null)
    {
        value = defaultValue;
        IntSetValue = intSetValue;
        SetValue = DefaultChangeValue;
    }

    public Action<int>? IntSetValue { get; }

    /// <summary>A decimal integer is kept and handed on; other text is ignored.</summary>
    public override void DefaultChangeValue(string text)
    {
        // A sign and surrounding blanks are accepted; "1.5" or a number beyond the int range fails
        // and leaves value as it was.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var parsed))
        {
            value = parsed;
            IntSetValue?.Invoke(parsed);
        }
    }
}
