/*
 * Builds ScaleBy tweens from changes and ScaleTo tweens from end scales. No form takes a
 * coordinate space, because a target exposes a single Scale, unlike its position and rotation,
 * which have world and local values.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Short forms that build scale tweens.</summary>
public static class ChangeScale
{
    public static TweenInterval By(Vector3 change, float duration) => new ScaleBy(change, duration);

    public static TweenInterval By(float dx, float dy, float dz, float duration) => new ScaleBy(dx, dy, dz, duration);

    public static TweenInterval ByX(float change, float duration) => new ScaleBy(change, 0f, 0f, duration);

    public static TweenInterval ByY(float change, float duration) => new ScaleBy(0f, change, 0f, duration);

    public static TweenInterval ByZ(float change, float duration) => new ScaleBy(0f, 0f, change, duration);

    public static TweenInterval ByXY(float dx, float dy, float duration) => new ScaleBy(dx, dy, duration);

    public static TweenInterval To(Vector3 scale, float duration, Axes axes = Axes.All) => new ScaleTo(scale, duration, axes);

    public static TweenInterval To(float x, float y, float z, float duration, Axes axes = Axes.All) => new ScaleTo(x, y, z, duration, axes);

    /// <summary>
    /// The zeros fill y and z, which Axes.X excludes; they are not a request to shrink those axes
    /// to nothing.
    /// </summary>
    public static TweenInterval ToX(float value, float duration) => new ScaleTo(value, 0f, 0f, duration, Axes.X);

    public static TweenInterval ToY(float value, float duration) => new ScaleTo(0f, value, 0f, duration, Axes.Y);

    public static TweenInterval ToZ(float value, float duration) => new ScaleTo(0f, 0f, value, duration, Axes.Z);

    /// <summary>
    /// Passes no mask, unlike ToX: the three-argument ScaleTo constructor settles what happens to
    /// z.
    /// </summary>
    public static TweenInterval ToXY(float x, float y, float duration) => new ScaleTo(x, y, duration);
}
