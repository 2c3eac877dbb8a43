using System;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

/// <summary>A text field whose ended edit goes to the callback; a default text shows as the field's hint.</summary>
public class UIInputWidget : Behaviour
{
    public void Init(string label, string defaultText, Action<string>? onEndEdit) =>
        GetComponent<InputView>()?.BindStraight(new InputModel
        {
            Label = label,
            Placeholder = string.IsNullOrEmpty(defaultText) ? null : defaultText,
            onChange = text => onEndEdit?.Invoke(text ?? string.Empty),
        });
}
