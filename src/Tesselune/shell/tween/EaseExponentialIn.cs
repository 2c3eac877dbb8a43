/*
 * Eases the wrapped tween by a power of 2 that doubles with every tenth of the progress.
 */
namespace Tween;

/// <summary>Exponential ease-in.</summary>
public sealed class EaseExponentialIn : TweenEase
{
    public EaseExponentialIn(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.ExponentialIn(f));
    }
}
