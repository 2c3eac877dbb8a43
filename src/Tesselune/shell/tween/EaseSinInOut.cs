/*
 * Eases the wrapped tween along half a cosine wave: progress 0.25 becomes about 0.146.
 */
namespace Tween;

/// <summary>Sine ease-in-out.</summary>
public sealed class EaseSinInOut : TweenEase
{
    public EaseSinInOut(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.SinInOut(f));
    }
}
