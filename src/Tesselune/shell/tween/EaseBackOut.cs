/*
 * Passes progress through Easing.BackOut to the wrapped tween; the default overshoot peaks near
 * 1.1 at about f = 0.58.
 */
namespace Tween;

/// <summary>Back ease-out: overshoots the end before settling.</summary>
public sealed class EaseBackOut : TweenEase
{
    private readonly float _overshoot;

    public EaseBackOut(TweenInterval tween, float overshoot = 1.70158f)
        : base(tween)
    {
        _overshoot = overshoot;
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.BackOut(f, _overshoot));
    }
}
