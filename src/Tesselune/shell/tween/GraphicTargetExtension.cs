/*
 * Asks for a GraphicTarget rather than the base TweenTarget, so colour tweens reach the graphic's
 * own colour. The static type decides which extension is used: an expression typed as Component
 * goes to ComponentTargetExtension instead. Running and stopping repeat the lookup, as
 * TweenManager is addressed by target.
 */
using Tesselune.Engine.UI;

namespace Tween;

/// <summary>Runs and stops tweens on a UI graphic through its object's <see cref="GraphicTarget"/>.</summary>
public static class GraphicTargetExtension
{
    public static GraphicTarget GetTweenTarget(this Graphic graphic) => TweenTarget.GetInstance<GraphicTarget>(graphic.sceneObject);

    public static void RunTween(this Graphic graphic, BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(graphic.GetTweenTarget(), tween, timeMode);
    }

    public static void StopTween(this Graphic graphic, BaseTween tween)
    {
        TweenManager.Instance.RemoveTween(graphic.GetTweenTarget(), tween);
    }

    public static void StopTween(this Graphic graphic, int tag)
    {
        TweenManager.Instance.RemoveTween(graphic.GetTweenTarget(), tag);
    }

    public static void StopAllTweens(this Graphic graphic)
    {
        TweenManager.Instance.RemoveTarget(graphic.GetTweenTarget());
    }
}
