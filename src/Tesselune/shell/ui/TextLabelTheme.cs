/*
 * Colours its label at start and again whenever the base class reports a light-mode change, so
 * Label must be assigned before either happens.
 */
using Tesselune.Shell.Text;

namespace Tesselune.Shell.UI;

/// <summary>A text label in the theme colour.</summary>
public class TextLabelTheme : UIThemeSwitchable
{
    private TextLabel? _label;

    public TextLabel? Label
    {
        get => _label;
        set => _label = value;
    }

    public override void Switch()
    {
        _label!.Color = ThemeColor;
    }

    protected override void Start()
    {
        Switch();
    }
}
