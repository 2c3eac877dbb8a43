/*
 * Starts the wrapped tween slowly along a quarter cosine: halfway through, it receives about
 * 0.293.
 */
namespace Tween;

/// <summary>Sine ease-in.</summary>
public sealed class EaseSinIn : TweenEase
{
    public EaseSinIn(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.SinIn(f));
    }
}
