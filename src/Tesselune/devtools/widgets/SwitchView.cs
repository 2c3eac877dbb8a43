/*
 * Shows a SwitchModel's current option between two arrows. The arrows change only the model's
 * Value, whose setter wraps the index and calls Show with the resulting text.
 */
using Tesselune.Devtools.Controls;
using Tesselune.Shell.Text;

namespace UaMenu.V2;

public class SwitchView : WidgetView
{
    public TextLabel? valueText;
    public DevButton? leftButton;
    public DevButton? rightButton;

    public override void Init(WidgetModel model)
    {
        if (model is not SwitchModel switcher)
        {
            return;
        }

        SetLabel(switcher.Label);
        // Shown gives null when the index has no option, and the text is then left empty.
        Show(switcher.Shown);
        if (leftButton is not null)
        {
            leftButton.Clicked += () => switcher.Value--;
        }

        if (rightButton is not null)
        {
            rightButton.Clicked += () => switcher.Value++;
        }
    }

    internal void Show(string? option)
    {
        if (valueText is not null)
        {
            valueText.Text = option ?? string.Empty;
        }
    }
}
