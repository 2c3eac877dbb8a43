/*
 * Plays the bounce-out curve backwards, as 1 − b(1 − f), so the bounces grow towards the end.
 */
namespace Tween;

/// <summary>Bounce ease-in.</summary>
public sealed class EaseBounceIn : TweenEase
{
    public EaseBounceIn(TweenInterval tween)
        : base(tween)
    {
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.BounceIn(f));
    }
}
