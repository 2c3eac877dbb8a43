/*
 * Describes a separator, which carries nothing but its label.
 */
namespace DevMenu;

public class SeparatorWidget : Widget
{
    public SeparatorWidget(string label)
        : base(label)
    {
    }
}
