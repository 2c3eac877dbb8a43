/*
 * Shows a SeparatorModel's label at Init and ignores other models.
 */
namespace UaMenu.V2;

public class SeparatorView : WidgetView
{
    public override void Init(WidgetModel model)
    {
        if (model is SeparatorModel separator)
        {
            SetLabel(separator.Label);
        }
    }
}
