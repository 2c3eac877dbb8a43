/*
 * Eases the wrapped tween so that the remaining distance halves with every tenth of the progress.
 */
namespace Tween;

/// <summary>Exponential ease-out.</summary>
public sealed class EaseExponentialOut : TweenEase
{
    public EaseExponentialOut(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.ExponentialOut(f));
    }
}
