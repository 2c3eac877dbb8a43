/*
 * Slows the wrapped tween towards its end: halfway through, it already receives about 0.707.
 */
namespace Tween;

/// <summary>Sine ease-out.</summary>
public sealed class EaseSinOut : TweenEase
{
    public EaseSinOut(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.SinOut(f));
    }
}
