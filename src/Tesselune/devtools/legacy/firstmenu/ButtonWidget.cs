/*
 * Holds a button row's label, caption and click action until DevMenu.AddButton hands them to the
 * view.
 */
namespace DevMenu;

public class ButtonWidget : Widget
{
    public ButtonWidget(string label, string text, System.Action onClick)
        : base(label)
    {
        Text = text;
        OnClick = onClick;
    }

    public string Text { get; }

    public System.Action OnClick { get; }
}
