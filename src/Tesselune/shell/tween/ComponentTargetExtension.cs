/*
 * Resolves a component to the target on its sceneObject and passes that target to the shared
 * TweenManager. Running and stopping go through the same lookup, because the manager is addressed
 * by target, not by component.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Runs and stops tweens on any component through whichever target component its object has first.</summary>
public static class ComponentTargetExtension
{
    public static TweenTarget GetTweenTarget(this Component component) => TweenTarget.GetInstance<TweenTarget>(component.sceneObject);

    public static void RunTween(this Component component, BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(component.GetTweenTarget(), tween, timeMode);
    }

    public static void StopTween(this Component component, BaseTween tween)
    {
        TweenManager.Instance.RemoveTween(component.GetTweenTarget(), tween);
    }

    /// <summary>
    /// Tweens whose Tag was not set share the value int.MaxValue.
    /// </summary>
    public static void StopTween(this Component component, int tag)
    {
        TweenManager.Instance.RemoveTween(component.GetTweenTarget(), tag);
    }

    public static void StopAllTweens(this Component component)
    {
        TweenManager.Instance.RemoveTarget(component.GetTweenTarget());
    }
}
