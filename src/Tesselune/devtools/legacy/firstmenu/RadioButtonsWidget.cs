/*
 * Describes a group of radio buttons by its options, starting index and choice callback; the index
 * is stored without a check against the options.
 */
namespace DevMenu;

public class RadioButtonsWidget : Widget
{
    public RadioButtonsWidget(string label, System.Collections.Generic.List<string> options, System.Action<int> onChange, int selectedIndex)
        : base(label)
    {
        Options = options;
        OnChange = onChange;
        SelectedIndex = selectedIndex;
    }

    public System.Collections.Generic.List<string> Options { get; }

    public System.Action<int> OnChange { get; }

    public int SelectedIndex { get; }
}
