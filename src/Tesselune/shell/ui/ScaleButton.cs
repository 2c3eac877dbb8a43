using System;
using Tesselune.Engine;
using Tween;

namespace Tesselune.Shell.UI;

/// <summary>A button that squeezes its view on touch-down and springs back on touch-up.</summary>
public class ScaleButton : Button
{
    public const float RELEASE_TIME = 0.2f;

    /// <summary>What is scaled; the button's own transform when left unset.</summary>
    public Transform? View;

    public float PressScale = 0.95f;

    public float ReleaseScale = 1f;

    /// <summary>Kept with the template.</summary>
    public bool Blocked;

    [NonSerialized]
    private TweenFiniteTime? _tween;

    public override void PressEffect()
    {
        Play(new EaseExponentialIn(new ScaleTo(PressScale, PressScale, 0f)));
        base.PressEffect();
    }

    public override void ReleaseEffect()
    {
        Play(new EaseExponentialOut(new ScaleTo(ReleaseScale, ReleaseScale, RELEASE_TIME)));
        base.ReleaseEffect();
    }

    /// <summary>Stops the running scale tween and runs this one on the view.</summary>
    public void Play(TweenFiniteTime tween)
    {
        StopOldTween();
        _tween = tween;
        View?.RunTween(tween);
    }

    public void StopOldTween()
    {
        if (_tween != null && View != null)
        {
            View.StopTween(_tween);
        }

        _tween = null;
    }

    protected override void Awake()
    {
        base.Awake();
        if (View == null)
        {
            View = transform;
        }
    }
}
