/*
 * Forwards tween calls on an atlas sprite to the shared TweenManager, passing the
 * AtlasSpriteTarget that GetTweenTarget obtains for the sprite's object in place of the sprite.
 */
using Tesselune.Platform.Sprites;

namespace Tween;

/// <summary>Runs and stops tweens on an atlas sprite through its object's <see cref="AtlasSpriteTarget"/>.</summary>
public static class AtlasSpriteTargetExtension
{
    public static AtlasSpriteTarget GetTweenTarget(this AtlasSprite sprite) => TweenTarget.GetInstance<AtlasSpriteTarget>(sprite.sceneObject);

    public static void RunTween(this AtlasSprite sprite, BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(sprite.GetTweenTarget(), tween, timeMode);
    }

    public static void StopTween(this AtlasSprite sprite, BaseTween tween)
    {
        TweenManager.Instance.RemoveTween(sprite.GetTweenTarget(), tween);
    }

    /// <summary>
    /// Selects by tag, so the caller need not hold the tween instance.
    /// </summary>
    public static void StopTween(this AtlasSprite sprite, int tag)
    {
        TweenManager.Instance.RemoveTween(sprite.GetTweenTarget(), tag);
    }

    /// <summary>
    /// Removes the target itself from the manager, so neither tween nor tag is needed.
    /// </summary>
    public static void StopAllTweens(this AtlasSprite sprite)
    {
        TweenManager.Instance.RemoveTarget(sprite.GetTweenTarget());
    }
}
