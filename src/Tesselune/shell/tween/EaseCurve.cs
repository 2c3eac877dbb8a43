using System;

namespace Tween;

/// <summary>Eases by a keyframed curve: the wrapped tween gets the curve's value at the progress.</summary>
public sealed class EaseCurve : TweenEase
{
    private readonly Func<float, float> _curve;

    /// <param name="curve">The curve evaluated at a time, for example a keyframed curve's evaluation.</param>
    /// <param name="tween">The eased tween.</param>
    public EaseCurve(Func<float, float> curve, TweenInterval tween)
        : base(tween)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curve = curve;
    }

    public override void Update(float f)
    {
        Inner.Update(_curve(f));
    }
}
