/*
 * Swings the wrapped tween with growing amplitude; the period's sign has no effect, as
 * Easing.ElasticIn reduces to a cosine of its argument.
 */
namespace Tween;

/// <summary>Elastic ease-in; the default period is negative.</summary>
public sealed class EaseElasticIn : TweenEase
{
    private readonly float _period;

    public EaseElasticIn(TweenInterval tween, float period = -0.7853982f)
        : base(tween)
    {
        _period = period;
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.ElasticIn(f, _period));
    }
}
