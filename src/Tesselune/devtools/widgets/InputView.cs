using System;
using Tesselune.Devtools.Controls;

namespace UaMenu.V2;

/// <summary>The one view of the text, integer and float inputs; an ended edit goes to the model, which parses it.</summary>
public class InputView : WidgetView
{
    public DevInputField? inputField;
    [NonSerialized]
    private InputModelBase? _model;

    public DevInputField? Field => inputField;

    public override void Init(WidgetModel model)
    {
        if (model is not InputModelBase input || inputField is null)
        {
            return;
        }

        _model = input;
        SetLabel(input.Label);
        inputField.NumbersOnly = input.NumbersOnly;
        inputField.Placeholder = input.Placeholder;
        inputField.SetText(input.ValueText);
        inputField.EndEdit += OnEndEdit;
    }

    private void OnEndEdit(string text)
    {
        if (_model is not null && text != _model.ValueText)
        {
            _model.Accept(text);
        }
    }
}
