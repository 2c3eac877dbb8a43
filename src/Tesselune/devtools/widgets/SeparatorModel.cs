/*
 * Stores a separator's label and passes it to the view if there is one.
 */
namespace UaMenu.V2;

public class SeparatorModel : UnstoredWidgetModel
{
    private string? label;

    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<SeparatorView>()?.SetLabel(value);
        }
    }
}
