/*
 * Blends Euler angles from the rotation read at Start towards that rotation plus a change. Update
 * passes the target's current rotation to AxesBlend.Apply together with the axes mask, then writes
 * the result back in the same space. Subclasses call the base Start first and may then adjust
 * StartValue and Delta.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Turns the target by Euler angles in degrees, on the axes whose change is not zero.</summary>
public class RotationBy : TweenInterval
{
    private Vector3 _startValue;
    private Vector3 _delta;
    private readonly CoordinateSpace _space;
    private readonly Axes _axes;

    /// <summary>
    /// The mask comes from the change itself: (0, 90, 0) selects y alone.
    /// </summary>
    public RotationBy(Vector3 change, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : this(change, duration, space, AxesBlend.NonZero(change))
    {
    }

    public RotationBy(float dx, float dy, float dz, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : this(new Vector3(dx, dy, dz), duration, space)
    {
    }

    private protected RotationBy(Vector3 change, float duration, CoordinateSpace space, Axes axes)
        : base(duration)
    {
        _delta = change;
        _space = space;
        _axes = axes;
    }

    private protected Vector3 StartValue
    {
        get => _startValue;
        // Settable so that a subclass can store an equivalent start angle matching its own delta.
        set => _startValue = value;
    }

    private protected Vector3 Delta
    {
        set => _delta = value;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        _startValue = AxesBlend.ReadRotation(target, _space);
    }

    public override void Update(float f)
    {
        var target = Target;
        if (target == null)
        {
            return;
        }

        AxesBlend.WriteRotation(target, _space, AxesBlend.Apply(AxesBlend.ReadRotation(target, _space), _startValue, _delta, f, _axes));
    }
}
