namespace Tween;

/// <summary>Fades the target's alpha to an end opacity; red, green and blue are left as they are.</summary>
public class OpacityTo : TweenInterval
{
    private float _startValue;
    private float _delta;
    private readonly float _endValue;

    public OpacityTo(float opacity, float duration)
        : base(duration)
    {
        _endValue = opacity;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        _startValue = target.Color.a;
        _delta = _endValue - _startValue;
    }

    public override void Update(float f)
    {
        var target = Target;
        if (target == null)
        {
            return;
        }

        var c = target.Color;
        c.a = _startValue + _delta * f;
        target.Color = c;
    }
}
