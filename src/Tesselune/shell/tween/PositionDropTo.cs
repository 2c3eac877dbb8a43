/*
 * Moves the target to a fixed point while x and y follow different curves and z stays linear.
 * Start lets PositionBy read the start position and then derives Delta from it; Update replaces
 * the base's straight blend and writes all three axes.
 */
using System;
using Tesselune.Engine;

namespace Tween;

/// <summary>Moves the target to a point along a bent path: one axis follows √f, the other f to the power of the flection.</summary>
public class PositionDropTo : PositionBy
{
    private readonly Vector3 _endValue;
    private readonly float _flection;
    private readonly bool _leftFlection;

    public PositionDropTo(Vector3 position, float duration, float flection, bool leftFlection = false, CoordinateSpace space = CoordinateSpace.Self)
        : base(Vector3.zero, duration, space, Axes.All)
    {
        _endValue = position;
        _flection = flection;
        _leftFlection = leftFlection;
    }

    public PositionDropTo(float x, float y, float z, float duration, float flection, bool leftFlection = false, CoordinateSpace space = CoordinateSpace.Self)
        : this(new Vector3(x, y, z), duration, flection, leftFlection, space)
    {
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        Delta = _endValue - StartValue;
    }

    public override void Update(float f)
    {
        var target = Target;
        if (target == null)
        {
            return;
        }

        var start = StartValue;
        var delta = Delta;
        // Both curves meet the line at f = 1. With f = 0.25 and a flection of 2, root is 0.5 and
        // bent is 0.0625, so one axis runs ahead of z and the other lags.
        var root = MathF.Sqrt(f);
        var bent = MathF.Pow(f, _flection);
        // The left variant swaps the curves: x takes the power and y the root.
        var p = _leftFlection
            ? new Vector3(start.x + delta.x * bent, start.y + delta.y * root, start.z + delta.z * f)
            : new Vector3(start.x + delta.x * root, start.y + delta.y * bent, start.z + delta.z * f);
        AxesBlend.WritePosition(target, Space, p);
    }
}
