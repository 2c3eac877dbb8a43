/*
 * Swings the wrapped tween around its end with shrinking amplitude; the period is a divisor and
 * must not be 0.
 */
namespace Tween;

/// <summary>Elastic ease-out.</summary>
public sealed class EaseElasticOut : TweenEase
{
    private readonly float _period;

    public EaseElasticOut(TweenInterval tween, float period = 0.7853982f)
        : base(tween)
    {
        _period = period;
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.ElasticOut(f, _period));
    }
}
