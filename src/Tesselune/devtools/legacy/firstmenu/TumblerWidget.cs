/*
 * Describes an on/off switch by its starting state and the callback for a change.
 */
namespace DevMenu;

public class TumblerWidget : Widget
{
    public TumblerWidget(string label, bool isOn, System.Action<bool> onChange)
        : base(label)
    {
        IsOn = isOn;
        OnChange = onChange;
    }

    public bool IsOn { get; }

    public System.Action<bool> OnChange { get; }
}
