using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>Sets the main colour of a renderer's shared material to the theme colour.</summary>
public class RendererColorSwitch : UIThemeSwitchable
{
    private Renderer? _renderer;

    public Renderer? Renderer
    {
        get => _renderer;
        set => _renderer = value;
    }

    public override void Switch()
    {
        _renderer!.sharedMaterial!.color = ThemeColor;
    }
}
