using Tesselune.Engine;

namespace Tween;

/// <summary>Jumps the target from where it is at start to a point.</summary>
public class JumpTo : JumpBy
{
    private readonly Vector3 _endValue;

    public JumpTo(Vector3 position, int jumps, float height, float duration, CoordinateSpace space = CoordinateSpace.Self)
        : base(Vector3.zero, jumps, height, duration, space)
    {
        _endValue = position;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        Delta = _endValue - StartValue;
    }
}
