/*
 * Each call resolves the control to the GraphicTarget on its target graphic's object and hands
 * that to the one TweenManager, which finds running tweens by target reference. A stop therefore
 * reaches a tween only while the control still points at a graphic on the object it was run on.
 */
using System;
using Tesselune.Engine.UI;

namespace Tween;

/// <summary>Runs and stops tweens on a UI selectable control through the <see cref="GraphicTarget"/> of its target graphic's object.</summary>
public static class TweenTargetSelectableExtension
{
    public static void RunTween(this Selectable selectable, BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(Resolve(selectable), tween, timeMode);
    }

    public static void StopTween(this Selectable selectable, BaseTween tween)
    {
        TweenManager.Instance.RemoveTween(Resolve(selectable), tween);
    }

    public static void StopTween(this Selectable selectable, int tag)
    {
        TweenManager.Instance.RemoveTween(Resolve(selectable), tag);
    }

    public static void StopAllTweens(this Selectable selectable)
    {
        TweenManager.Instance.RemoveTarget(Resolve(selectable));
    }

    /// <summary>
    /// Adds the GraphicTarget when the object has none, even for a stop call, which then finds
    /// nothing running.
    /// </summary>
    private static GraphicTarget Resolve(Selectable selectable)
    {
        var graphic = selectable.targetGraphic;
        if (graphic == null)
        {
            throw new InvalidOperationException("TweenTargetSelectableExtension: the selectable on game object " + selectable.sceneObject.name + " has no target graphic");
        }

        return TweenTarget.GetInstance<GraphicTarget>(graphic.sceneObject);
    }
}
