/*
 * Holds a button widget's label, caption, enabled state and click handler. Each property setter
 * stores its value first and then passes it to the bound view, if there is one; values set earlier
 * still arrive, because ButtonView.Init copies them from the model.
 */
using System;

namespace UaMenu.V2;

public class ButtonModel : UnstoredWidgetModel
{
    public Action? onClick;
    private string? label;
    private string? button;
    private bool interactable = true;

    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<ButtonView>()?.SetLabel(value);
        }
    }

    /// <summary>The caption of the button itself.</summary>
    public string? Button
    {
        get => button;
        set
        {
            button = value;
            View<ButtonView>()?.Button?.SetCaption(value);
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (View<ButtonView>()?.Button is { } control)
            {
                control.Interactable = value;
            }
        }
    }
}
