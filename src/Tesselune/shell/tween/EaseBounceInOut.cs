/*
 * Gives the first half of the progress to bounce-in and the second to bounce-out, each at half
 * height.
 */
namespace Tween;

/// <summary>Bounce ease-in-out.</summary>
public sealed class EaseBounceInOut : TweenEase
{
    public EaseBounceInOut(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.BounceInOut(f));
    }
}
