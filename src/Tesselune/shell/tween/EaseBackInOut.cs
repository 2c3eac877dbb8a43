/*
 * Passes progress through Easing.BackInOut to the wrapped tween, dipping below 0 early and rising
 * above 1 late for a positive overshoot.
 */
namespace Tween;

/// <summary>Back ease-in-out.</summary>
public sealed class EaseBackInOut : TweenEase
{
    private readonly float _overshoot;

    public EaseBackInOut(TweenInterval tween, float overshoot = 2.5949094f)
        : base(tween)
    {
        _overshoot = overshoot;
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.BackInOut(f, _overshoot));
    }
}
