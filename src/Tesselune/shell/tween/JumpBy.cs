/*
 * Moves the target along a straight line and adds a vertical parabola for each hop. Start reads
 * the position in the chosen space, and Update computes every position from that start and the
 * offset, so steps do not accumulate error. Subclasses may replace Delta once Start has read
 * StartValue.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Moves the target by an offset in a number of hops, each a parabola rising a height above the straight line.</summary>
public class JumpBy : TweenInterval
{
    private readonly int _jumps;
    private readonly float _height;
    private Vector3 _startValue;
    private Vector3 _delta;
    private readonly CoordinateSpace _space;

    public JumpBy(Vector3 offset, int jumps, float height, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : base(duration)
    {
        _delta = offset;
        // Zero and negative counts become one hop.
        _jumps = jumps < 2 ? 1 : jumps;
        _height = height;
        _space = space;
    }

    public JumpBy(float x, float y, float z, int jumps, float height, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : this(new Vector3(x, y, z), jumps, height, duration, space)
    {
    }

    private protected Vector3 StartValue => _startValue;

    private protected Vector3 Delta
    {
        set => _delta = value;
    }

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

        // q is the progress inside the current hop. With 2 jumps and f = 0.25, q is 0.5 and the
        // lift is 4 * height * 0.25, the full height; at f = 1, q is 0 and the target lands on the
        // line.
        var q = _jumps * f % 1f;
        var p = new Vector3(
            _startValue.x + _delta.x * f,
            _startValue.y + _delta.y * f + 4f * _height * q * (1f - q),
            _startValue.z + _delta.z * f);
        AxesBlend.WritePosition(target, _space, p);
    }
}
