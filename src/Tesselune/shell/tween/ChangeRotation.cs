/*
 * Builds RotationBy tweens from changes and RotationTo tweens from end angles, given per axis. The
 * To forms fix the direction to ShortestArc, so a caller that wants to choose it has to construct
 * RotationTo directly. The space defaults to Self, the rotation relative to the parent.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Short forms that build rotation tweens; rotations to an angle always take the shortest arc.</summary>
public static class ChangeRotation
{
    /// <summary>
    /// A change carries its own sign and size, so no direction is passed, unlike in the To forms.
    /// </summary>
    public static TweenInterval By(Vector3 change, float duration, CoordinateSpace space = CoordinateSpace.Self) => new RotationBy(change, duration, space);

    public static TweenInterval By(float dx, float dy, float dz, float duration, CoordinateSpace space = CoordinateSpace.Self) => new RotationBy(dx, dy, dz, duration, space);

    public static TweenInterval ByX(float change, float duration, CoordinateSpace space = CoordinateSpace.Self) => new RotationBy(change, 0f, 0f, duration, space);

    public static TweenInterval ByY(float change, float duration, CoordinateSpace space = CoordinateSpace.Self) => new RotationBy(0f, change, 0f, duration, space);

    public static TweenInterval ByZ(float change, float duration, CoordinateSpace space = CoordinateSpace.Self) => new RotationBy(0f, 0f, change, duration, space);

    /// <summary>
    /// From 350 to 10 degrees, for example, the shortest arc is +20, not −340.
    /// </summary>
    public static TweenInterval To(Vector3 angles, float duration, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All) => new RotationTo(angles, duration, RotationDirection.ShortestArc, space, axes);

    public static TweenInterval To(float x, float y, float z, float duration, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All) => new RotationTo(x, y, z, duration, RotationDirection.ShortestArc, space, axes);

    /// <summary>
    /// Axes.X marks the two zeros as fillers, not as angles to turn to.
    /// </summary>
    public static TweenInterval ToX(float value, float duration, CoordinateSpace space = CoordinateSpace.Self) => new RotationTo(value, 0f, 0f, duration, RotationDirection.ShortestArc, space, Axes.X);

    public static TweenInterval ToY(float value, float duration, CoordinateSpace space = CoordinateSpace.Self) => new RotationTo(0f, value, 0f, duration, RotationDirection.ShortestArc, space, Axes.Y);

    public static TweenInterval ToZ(float value, float duration, CoordinateSpace space = CoordinateSpace.Self) => new RotationTo(0f, 0f, value, duration, RotationDirection.ShortestArc, space, Axes.Z);
}
