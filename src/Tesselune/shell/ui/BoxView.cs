using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.UI;

/// <summary>A field sprite that shows the light or the dark frame of the atlas.</summary>
public class BoxView : UIThemeSwitchable
{
    public const string LIGHT_SPRITE = "whiteThemeField";
    public const string NIGHT_SPRITE = "darkThemeField";

    private AtlasSprite? _sprite;

    public AtlasSprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public override void Switch()
    {
        _sprite!.SetSprite(Player.Instance.LightMode ? LIGHT_SPRITE : NIGHT_SPRITE);
    }
}
