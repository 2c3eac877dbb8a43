namespace Tween;

/// <summary>Which frame time advances a tween; <see cref="Default"/> is resolved when the tween is added.</summary>
public enum TimeMode
{
    Default = 0,
    ScaledTime = 1,
    UnscaledTime = 2,
}
