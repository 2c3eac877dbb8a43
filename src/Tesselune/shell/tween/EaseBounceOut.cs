/*
 * Drives the wrapped tween to its end by about f = 0.364, then through three shrinking rebounds.
 */
namespace Tween;

/// <summary>Bounce ease-out.</summary>
public sealed class EaseBounceOut : TweenEase
{
    public EaseBounceOut(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.BounceOut(f));
    }
}
