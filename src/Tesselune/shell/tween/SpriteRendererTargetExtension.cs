/*
 * Lets callers run and stop tweens directly on a sprite renderer. Each method obtains the
 * SpriteRendererTarget for the renderer's scene object and passes it to the shared TweenManager,
 * which does the actual adding and removing.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Runs and stops tweens on a sprite renderer through its object's <see cref="SpriteRendererTarget"/>.</summary>
public static class SpriteRendererTargetExtension
{
    public static SpriteRendererTarget GetTweenTarget(this SpriteRenderer renderer) => TweenTarget.GetInstance<SpriteRendererTarget>(renderer.sceneObject);

    public static void RunTween(this SpriteRenderer renderer, BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(renderer.GetTweenTarget(), tween, timeMode);
    }

    /// <summary>
    /// The tween is looked for under this renderer's target, so pass the renderer it was run on.
    /// </summary>
    public static void StopTween(this SpriteRenderer renderer, BaseTween tween)
    {
        TweenManager.Instance.RemoveTween(renderer.GetTweenTarget(), tween);
    }

    public static void StopTween(this SpriteRenderer renderer, int tag)
    {
        TweenManager.Instance.RemoveTween(renderer.GetTweenTarget(), tag);
    }

    public static void StopAllTweens(this SpriteRenderer renderer)
    {
        TweenManager.Instance.RemoveTarget(renderer.GetTweenTarget());
    }
}
