namespace Tween;

/// <summary>Power ease-out: progress to the power of one over the rate.</summary>
public sealed class EaseRateOut : TweenEase
{
    // Holds 1 / rate, computed once.
    private readonly float _rate;

    public EaseRateOut(TweenInterval tween, float rate = 2f)
        : base(tween)
    {
        _rate = 1f / rate;
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.RateIn(f, _rate));
    }
}
