/*
 * Puts a DoubleButtonModel's captions on two buttons and forwards their clicks. Init does nothing
 * unless both buttons are present.
 */
using Tesselune.Devtools.Controls;

namespace UaMenu.V2;

public class DoubleButtonView : WidgetView
{
    public DevButton? mainButton;
    public DevButton? secondaryButton;

    public DevButton? Main => mainButton;

    public DevButton? Secondary => secondaryButton;

    public override void Init(WidgetModel model)
    {
        if (model is not DoubleButtonModel pair || mainButton is null || secondaryButton is null)
        {
            return;
        }

        mainButton.SetCaption(pair.MainButton);
        secondaryButton.SetCaption(pair.SecondaryButton);
        // The callback is looked up at each click, so one assigned after Init still runs.
        mainButton.Clicked += () => pair.onMainButtonClick?.Invoke();
        secondaryButton.Clicked += () => pair.onSecondaryButtonClick?.Invoke();
    }
}
