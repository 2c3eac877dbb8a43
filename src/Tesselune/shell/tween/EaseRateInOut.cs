/*
 * Eases the wrapped tween by a power curve mirrored about the midpoint: at rate 2, 0.25 becomes
 * 0.125 and 0.75 becomes 0.875.
 */
namespace Tween;

/// <summary>Power ease-in-out.</summary>
public sealed class EaseRateInOut : TweenEase
{
    private readonly float _rate;

    public EaseRateInOut(TweenInterval tween, float rate = 2f)
        : base(tween)
    {
        _rate = rate;
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.RateInOut(f, _rate));
    }
}
