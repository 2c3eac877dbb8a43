using System;
using System.Collections.Generic;
using Newtonsoft.Json;

namespace UaMenu.V2;

/// <summary>An input's typed value: shown and reported only once the widget has a view, and only when it changes.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class InputModelBase<T> : InputModelBase
{
    public Action<T>? onChange;
    private T value = default!;

    [JsonProperty]
    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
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
}
