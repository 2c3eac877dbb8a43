namespace Tesselune.Engine.UI;

/// <summary>A UI control that shows a sprite stretched over its rectangle, tinted by its colour; without one, the colour alone.</summary>
public class Image : Graphic
{
    private Sprite? _sprite;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                SetVerticesDirty();
            }
        }
    }

    public override Texture? mainTexture => _sprite == null ? null : _sprite.texture;

    protected override Rect UvRect() => _sprite == null ? base.UvRect() : _sprite.uvRect;
}
