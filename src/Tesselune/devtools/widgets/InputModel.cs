using System;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class InputModel : InputModelBase
{
    public Action<string?>? onChange;
    private string? value;

    [JsonProperty]
    public string? Value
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

    internal override bool NumbersOnly => false;

    internal override string ValueText => value ?? string.Empty;

    internal override void Accept(string text) => Value = text;
}
