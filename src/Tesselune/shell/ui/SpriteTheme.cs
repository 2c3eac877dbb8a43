using Tesselune.Engine;
using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.UI;

/// <summary>An atlas sprite in the theme colour; an animated one is also multiplied by its current colour every frame.</summary>
public class SpriteTheme : UIThemeSwitchable
{
    private AtlasSprite? _sprite;
    private bool _animatable;
    private Color _curentColor = Color.white;

    public AtlasSprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public bool Animatable
    {
        get => _animatable;
        set => _animatable = value;
    }

    /// <summary>The colour an animation drives; multiplied channel by channel with the theme colour.</summary>
    public Color CurentColor
    {
        get => _curentColor;
        set => _curentColor = value;
    }

    public override void Switch()
    {
        _sprite!.Color = ThemeColor;
    }

    protected override void Start()
    {
        _sprite ??= GetComponent<AtlasSprite>();
        Switch();
    }

    protected override void Update()
    {
        if (_animatable)
        {
            _sprite!.Color = _curentColor * ThemeColor;
        }
    }
}
