/*
 * Blends the local scale from the value read at Start by an added change. Update always works from
 * that start value and the mask, so the result depends on f and not on how many steps came before.
 * Subclasses may set Delta after the base Start.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Changes the target's local scale by an amount (additive: a change of 1 on a scale of 1 ends at 2).</summary>
public class ScaleBy : TweenInterval
{
    private Vector3 _startValue;
    private Vector3 _delta;
    private readonly Axes _axes;

    public ScaleBy(Vector3 change, float duration)
        : this(change, duration, AxesBlend.NonZero(change))
    {
    }

    public ScaleBy(float dx, float dy, float dz, float duration)
        : this(new Vector3(dx, dy, dz), duration)
    {
    }

    /// <summary>
    /// The zero for z keeps that axis out of the mask.
    /// </summary>
    public ScaleBy(float dx, float dy, float duration)
        : this(new Vector3(dx, dy, 0f), duration)
    {
    }

    /// <summary>
    /// Three floats without an axes argument select the dx, dy overload instead; this one takes a
    /// single uniform change.
    /// </summary>
    public ScaleBy(float change, float duration, Axes axes = Axes.All)
        : this(new Vector3(change, change, change), duration, axes)
    {
    }

    private protected ScaleBy(Vector3 change, float duration, Axes axes)
        : base(duration)
    {
        _delta = change;
        _axes = axes;
    }

    private protected Vector3 StartValue => _startValue;

    private protected Vector3 Delta
    {
        set => _delta = value;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        _startValue = target.Scale;
    }

    public override void Update(float f)
    {
        var target = Target;
        if (target == null)
        {
            return;
        }

        target.Scale = AxesBlend.Apply(target.Scale, _startValue, _delta, f, _axes);
    }
}
