/*
 * Eases the wrapped tween by doubling up to the midpoint and mirroring that growth after it.
 */
namespace Tween;

/// <summary>Exponential ease-in-out.</summary>
public sealed class EaseExponentialInOut : TweenEase
{
    public EaseExponentialInOut(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.ExponentialInOut(f));
    }
}
