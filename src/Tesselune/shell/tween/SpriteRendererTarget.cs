/*
 * Gives colour tweens access to a sprite renderer's tint. Color goes through Renderer, which
 * throws when the object has no such component.
 */
using System;
using Tesselune.Engine;

namespace Tween;

/// <summary>The target kind whose colour is the tint of the object's sprite renderer.</summary>
public class SpriteRendererTarget : TweenTarget
{
    private SpriteRenderer? _renderer;

    /// <summary>
    /// Looked up on first use and then kept; while the field is null, each read searches again.
    /// </summary>
    public SpriteRenderer? Target => _renderer ??= GetComponent<SpriteRenderer>();

    public override Color Color
    {
        get => Renderer().color;
        set => Renderer().color = value;
    }

    private SpriteRenderer Renderer()
    {
        var renderer = Target;
        if (renderer is null)
        {
            throw new InvalidOperationException("SpriteRendererTarget: no sprite renderer on game object " + sceneObject.name);
        }

        return renderer;
    }
}
