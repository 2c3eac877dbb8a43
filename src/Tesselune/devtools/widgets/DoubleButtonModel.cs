/*
 * Holds the captions and click callbacks of a two-button widget. A caption set while a view exists
 * goes straight to its button; one set earlier is read in DoubleButtonView.Init.
 */
using System;

namespace UaMenu.V2;

public class DoubleButtonModel : UnstoredWidgetModel
{
    public Action? onMainButtonClick;
    public Action? onSecondaryButtonClick;
    private string? mainButton;
    private string? secondaryButton;

    public string? MainButton
    {
        get => mainButton;
        set
        {
            mainButton = value;
            View<DoubleButtonView>()?.Main?.SetCaption(value);
        }
    }

    public string? SecondaryButton
    {
        get => secondaryButton;
        set
        {
            secondaryButton = value;
            View<DoubleButtonView>()?.Secondary?.SetCaption(value);
        }
    }
}
