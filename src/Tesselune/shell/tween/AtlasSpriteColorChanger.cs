using Tesselune.Engine;
using Tesselune.Platform.Sprites;

namespace Tween;

/// <summary>Copies <see cref="Color"/> onto the atlas sprite every frame, so whatever animates the field drives the sprite.</summary>
public class AtlasSpriteColorChanger : Behaviour
{
    public AtlasSprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.white;

    protected override void Update()
    {
        if (Sprite != null)
        {
            Sprite.Color = Color;
        }
    }
}
