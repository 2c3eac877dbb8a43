using Tesselune.Engine;

namespace Tween;

/// <summary>Moves the target by an offset, in its own or in world space, on the axes whose offset is not zero.</summary>
public class PositionBy : TweenInterval
{
    private Vector3 _startValue;
    private Vector3 _delta;
    private readonly CoordinateSpace _space;
    private readonly Axes _axes;

    public PositionBy(Vector3 offset, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : this(offset, duration, space, AxesBlend.NonZero(offset))
    {
    }

    public PositionBy(float dx, float dy, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : this(new Vector3(dx, dy, 0f), duration, space)
    {
    }

    public PositionBy(float dx, float dy, float dz, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : this(new Vector3(dx, dy, dz), duration, space)
    {
    }

    private protected PositionBy(Vector3 delta, float duration, CoordinateSpace space, Axes axes)
        : base(duration)
    {
        _delta = delta;
        _space = space;
        _axes = axes;
    }

    private protected Vector3 StartValue => _startValue;

    private protected Vector3 Delta
    {
        get => _delta;
        set => _delta = value;
    }

    private protected CoordinateSpace Space => _space;

    public override void Start(ITarget target)
    {
        base.Start(target);
        _startValue = AxesBlend.ReadPosition(target, _space);
    }

    public override void Update(float f)
    {
        var target = Target;
        if (target == null)
        {
            return;
        }

        // The hot path of most animations: one read and one write of the chosen space.
        if (_space == CoordinateSpace.Self)
        {
            target.LocalPosition = AxesBlend.Apply(target.LocalPosition, _startValue, _delta, f, _axes);
        }
        else
        {
            target.Position = AxesBlend.Apply(target.Position, _startValue, _delta, f, _axes);
        }
    }
}
