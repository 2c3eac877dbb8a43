namespace Tween;

/// <summary>Elastic ease-in-out; a period of exactly 0 is replaced when the tween starts.</summary>
public sealed class EaseElasticInOut : TweenEase
{
    private float _period;

    public EaseElasticInOut(TweenInterval tween, float period = 0.7853982f)
        : base(tween)
    {
        _period = period;
    }

    public override void Start(ITarget target)
    {
        if (_period == 0f)
        {
            _period = 0.45000002f;
        }

        base.Start(target);
    }

    public override void Update(float f)
    {
        Inner.Update(Easing.ElasticInOut(f, _period));
    }
}
