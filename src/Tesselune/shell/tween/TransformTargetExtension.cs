/*
 * Lets callers run and stop tweens directly on a transform. Each method obtains the
 * TransformTarget for the transform's scene object and passes it to the shared TweenManager. This
 * target kind has no colour source, so it suits movement, rotation and scale.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Runs and stops tweens on a node's transform through its <see cref="TransformTarget"/>.</summary>
public static class TransformTargetExtension
{
    public static TransformTarget GetTweenTarget(this Transform transform) => TweenTarget.GetInstance<TransformTarget>(transform.sceneObject);

    public static void RunTween(this Transform transform, BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(transform.GetTweenTarget(), tween, timeMode);
    }

    public static void StopTween(this Transform transform, BaseTween tween)
    {
        TweenManager.Instance.RemoveTween(transform.GetTweenTarget(), tween);
    }

    public static void StopTween(this Transform transform, int tag)
    {
        TweenManager.Instance.RemoveTween(transform.GetTweenTarget(), tag);
    }

    /// <summary>
    /// Hands over the whole target, so no tween or tag is needed.
    /// </summary>
    public static void StopAllTweens(this Transform transform)
    {
        TweenManager.Instance.RemoveTarget(transform.GetTweenTarget());
    }
}
