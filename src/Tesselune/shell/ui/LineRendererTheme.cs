using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>A line drawn in the theme colour from end to end.</summary>
public class LineRendererTheme : UIThemeSwitchable
{
    private LineRenderer? _line;

    /// <summary>The line to colour; the object's own when not set.</summary>
    public LineRenderer? Line
    {
        get => _line;
        set => _line = value;
    }

    public override void Switch()
    {
        _line ??= GetComponent<LineRenderer>();
        var color = ThemeColor;
        _line!.startColor = color;
        _line.endColor = color;
    }

    protected override void Start()
    {
        Switch();
    }
}
