using System;

namespace DevMenu;

/// <summary>A text field; an ended edit goes to <see cref="SetValue"/>.</summary>
public class InputWidget : Widget
{
    public InputWidget(string label, string defaultValue, Action<string>? setValue)
        : base(label)
    {
        this.defaultValue = defaultValue;
        SetValue = setValue ?? DefaultChangeValue;
    }

    public string defaultValue;

    public Action<string> SetValue { get; protected set; }

    /// <summary>What the plain field does without a callback: nothing.</summary>
    public virtual void DefaultChangeValue(string text)
    {
    }
}
