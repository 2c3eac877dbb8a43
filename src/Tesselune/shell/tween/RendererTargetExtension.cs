/*
 * Lets callers run and stop tweens directly on a renderer. Each call first obtains the
 * RendererTarget for the renderer's scene object and then hands it to the shared TweenManager, so
 * starting and stopping address the tween by the same kind of target.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Runs and stops tweens on a renderer through its object's <see cref="RendererTarget"/>.</summary>
public static class RendererTargetExtension
{
    public static RendererTarget GetTweenTarget(this Renderer renderer) => TweenTarget.GetInstance<RendererTarget>(renderer.sceneObject);

    public static void RunTween(this Renderer renderer, BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(renderer.GetTweenTarget(), tween, timeMode);
    }

    public static void StopTween(this Renderer renderer, BaseTween tween)
    {
        TweenManager.Instance.RemoveTween(renderer.GetTweenTarget(), tween);
    }

    public static void StopTween(this Renderer renderer, int tag)
    {
        TweenManager.Instance.RemoveTween(renderer.GetTweenTarget(), tag);
    }

    /// <summary>
    /// Removes the target itself from the manager instead of naming one tween or tag.
    /// </summary>
    public static void StopAllTweens(this Renderer renderer)
    {
        TweenManager.Instance.RemoveTarget(renderer.GetTweenTarget());
    }
}
