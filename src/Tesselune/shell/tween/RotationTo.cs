/*
 * Converts end angles into the change that RotationBy.Update applies. Start reduces the start
 * angles, takes the difference to the end, and lets Directed choose the way round for each axis.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Turns the target to Euler angles in degrees, the way the direction says.</summary>
public class RotationTo : RotationBy
{
    private readonly Vector3 _endValue;
    private readonly RotationDirection _direction;

    public RotationTo(Vector3 angles, float duration, RotationDirection direction = RotationDirection.ShortestArc, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All)
        : base(Vector3.zero, duration, space, axes)
    {
        _endValue = angles;
        _direction = direction;
    }

    public RotationTo(float x, float y, float z, float duration, RotationDirection direction = RotationDirection.ShortestArc, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All)
        : this(new Vector3(x, y, z), duration, direction, space, axes)
    {
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        var s = StartValue;
        // The remainder keeps its sign: 370 becomes 10 and -370 becomes -10.
        s = new Vector3(s.x % 360f, s.y % 360f, s.z % 360f);
        // Update must blend from the same reduced angles that the change is measured from.
        StartValue = s;
        var end = _endValue;
        // Only x and y are first brought into the half turn; z keeps its plain difference.
        var change = new Vector3(HalfTurn(end.x - s.x), HalfTurn(end.y - s.y), end.z - s.z);
        // From 350 to 10 the difference of -340 has become 20; clockwise makes it -340, while the
        // other two directions keep 20.
        change = new Vector3(Directed(change.x), Directed(change.y), Directed(change.z));
        Delta = change;
    }

    private float Directed(float change)
    {
        switch (_direction)
        {
            // Clockwise means a negative change: 90 becomes -270, and zero stays zero.
            case RotationDirection.Clockwise:
                if (change > 0f)
                {
                    change -= 360f;
                }

                if (change < -360f)
                {
                    change += 360f;
                }

                return change;
            // Counterclockwise mirrors this: -90 becomes 270.
            case RotationDirection.Counterclockwise:
                if (change < 0f)
                {
                    change += 360f;
                }

                if (change > 360f)
                {
                    change -= 360f;
                }

                return change;
            default:
                return HalfTurn(change);
        }
    }

    /// <summary>
    /// Adds or takes off a single turn, which brings inputs from -540 to 540 into -180 to 180;
    /// exactly 180 or -180 stays as it is.
    /// </summary>
    private static float HalfTurn(float change)
    {
        if (change > 180f)
        {
            change -= 360f;
        }

        if (change < -180f)
        {
            change += 360f;
        }

        return change;
    }
}
