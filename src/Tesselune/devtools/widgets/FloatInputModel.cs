using System;
using System.Globalization;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class FloatInputModel : InputModelBase
{
    public Action<float>? onChange;
    private float value;

    [JsonProperty]
    public float Value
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
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var parsed) && !Mathf.Approximately(parsed, value))
        {
            Value = parsed;
        }
    }
}
