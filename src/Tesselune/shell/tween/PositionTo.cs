/*
 * Turns an absolute end point into the offset that PositionBy.Update blends. The offset is worked
 * out at Start, so it fits wherever the target is by then.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Moves the target from where it is at start to a point, on the chosen axes.</summary>
public class PositionTo : PositionBy
{
    private readonly Vector3 _endValue;

    public PositionTo(Vector3 position, float duration, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All)
        : base(Vector3.zero, duration, space, axes)
    {
        _endValue = position;
    }

    public PositionTo(float x, float y, float z, float duration, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All)
        : this(new Vector3(x, y, z), duration, space, axes)
    {
    }

    /// <summary>
    /// The z of 0 is only a filler, because the XY mask leaves z out.
    /// </summary>
    public PositionTo(float x, float y, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : this(new Vector3(x, y, 0f), duration, space, Axes.XY)
    {
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        // Must follow base.Start, which reads StartValue.
        Delta = _endValue - StartValue;
    }
}
