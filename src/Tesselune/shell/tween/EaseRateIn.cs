namespace Tween;

/// <summary>Power ease-in: progress to the power of the rate.</summary>
public sealed class EaseRateIn : TweenEase
{
    private readonly float _rate;

    public EaseRateIn(TweenInterval tween, float rate = 2f)
        : base(tween)
    {
        _rate = rate;
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.RateIn(f, _rate));
    }
}
