/*
 * Carries a label, a starting colour and a change callback to DevMenu.AddColor; CurrentColor has
 * no setter, so it keeps the starting colour after later picks.
 */
namespace DevMenu;

public class ColorWidget : Widget
{
    public ColorWidget(string label, Tesselune.Engine.Color currentColor, System.Action<Tesselune.Engine.Color> onChange)
        : base(label)
    {
        CurrentColor = currentColor;
        OnChange = onChange;
    }

    public Tesselune.Engine.Color CurrentColor { get; }

    public System.Action<Tesselune.Engine.Color> OnChange { get; }
}
