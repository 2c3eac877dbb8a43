using System;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;

namespace Tween;

/// <summary>The target kind whose colour is the vertex tint of the object's atlas sprite.</summary>
public class AtlasSpriteTarget : TweenTarget
{
    private AtlasSprite? _sprite;

    public AtlasSprite? Target => _sprite ??= GetComponent<AtlasSprite>();

    public override Color Color
    {
        get => Sprite().Color;
        set => Sprite().Color = value;
    }

    private AtlasSprite Sprite()
    {
        var sprite = Target;
        if (sprite is null)
        {
            throw new InvalidOperationException("AtlasSpriteTarget: no atlas sprite on game object " + sceneObject.name);
        }

        return sprite;
    }
}
