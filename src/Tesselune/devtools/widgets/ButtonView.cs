/*
 * Copies a ButtonModel's state into its label and DevButton, then forwards clicks to the model.
 */
using System;
using Tesselune.Devtools.Controls;

namespace UaMenu.V2;

public class ButtonView : WidgetView
{
    public DevButton? button;
    [NonSerialized]
    private ButtonModel? _model;

    public DevButton? Button => button;

    public override void Init(WidgetModel model)
    {
        if (model is not ButtonModel buttonModel || button is null)
        {
            return;
        }

        _model = buttonModel;
        SetLabel(buttonModel.Label);
        button.SetCaption(buttonModel.Button);
        button.Interactable = buttonModel.Interactable;
        // The handler is looked up at each click, so an onClick assigned after Init still runs.
        button.Clicked += () => _model.onClick?.Invoke();
    }
}
