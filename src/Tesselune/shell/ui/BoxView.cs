using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.UI;

/// <summary>
/// A field sprite that shows the light or the dark frame of the atlas; a sprite without an atlas of its own takes
/// the game's theme fields.
/// </summary>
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
        if (_sprite!.Collection == null)
        {
            _sprite.Collection = ThemeFieldSprites.Collection;
        }

        _sprite.SetSprite(PlayerSwitches.LightMode.Value ? LIGHT_SPRITE : NIGHT_SPRITE);
    }
}
