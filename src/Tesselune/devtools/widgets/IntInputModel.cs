using System;
using System.Globalization;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class IntInputModel : InputModelBase
{
    public Action<int>? onChange;
    private int value;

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
            if (View<InputView>() is null)
            {
                return;
            }

            ShowValue();
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    internal override bool NumbersOnly => true;

    internal override string ValueText => value.ToString(CultureInfo.CurrentCulture);

    internal override void Accept(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var parsed))
        {
            Value = parsed;
        }
    }
}
