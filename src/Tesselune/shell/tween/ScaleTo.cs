using Tesselune.Engine;

namespace Tween;

/// <summary>Changes the target's local scale from its value at start to an end scale on the chosen axes.</summary>
public class ScaleTo : ScaleBy
{
    private readonly Vector3 _endValue;

    public ScaleTo(Vector3 scale, float duration, Axes axes = Axes.All)
        : base(Vector3.zero, duration, axes)
    {
        _endValue = scale;
    }

    public ScaleTo(float x, float y, float z, float duration, Axes axes = Axes.All)
        : this(new Vector3(x, y, z), duration, axes)
    {
    }

    /// <summary>Scales x and y only; z is left alone.</summary>
    public ScaleTo(float x, float y, float duration)
        : this(new Vector3(x, y, 0f), duration, Axes.XY)
    {
    }

    public ScaleTo(float scale, float duration, Axes axes = Axes.All)
        : this(new Vector3(scale, scale, scale), duration, axes)
    {
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        Delta = _endValue - StartValue;
    }
}
