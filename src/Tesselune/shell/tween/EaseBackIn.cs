namespace Tween;

/// <summary>Back ease-in: pulls back below the start before moving on.</summary>
public sealed class EaseBackIn : TweenEase
{
    private readonly float _overshoot;

    public EaseBackIn(TweenInterval tween, float overshoot = 1.70158f)
        : base(tween)
    {
        _overshoot = overshoot;
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.BackIn(f, _overshoot));
    }
}
