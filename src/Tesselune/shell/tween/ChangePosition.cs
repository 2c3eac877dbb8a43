/*
 * Builds PositionBy tweens from offsets and PositionTo tweens from end positions. The space
 * defaults to CoordinateSpace.Self, the parent-relative position, although the enum's zero value
 * is World; passing default for the space therefore selects world coordinates. The single-axis To
 * forms name their axis in a mask, while the By forms pass 0 for the axes they don't change.
 */
using Tesselune.Engine;

namespace Tween;

/// <summary>Short forms that build position tweens.</summary>
public static class ChangePosition
{
    public static TweenInterval By(Vector3 offset, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionBy(offset, duration, space);

    public static TweenInterval By(float dx, float dy, float dz, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionBy(dx, dy, dz, duration, space);

    public static TweenInterval ByX(float change, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionBy(change, 0f, 0f, duration, space);

    public static TweenInterval ByY(float change, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionBy(0f, change, 0f, duration, space);

    public static TweenInterval ByZ(float change, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionBy(0f, 0f, change, duration, space);

    public static TweenInterval ByXY(float dx, float dy, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionBy(dx, dy, duration, space);

    public static TweenInterval To(Vector3 position, float duration, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All) => new PositionTo(position, duration, space, axes);

    public static TweenInterval To(float x, float y, float z, float duration, CoordinateSpace space = CoordinateSpace.Self, Axes axes = Axes.All) => new PositionTo(x, y, z, duration, space, axes);

    /// <summary>
    /// The mask is what separates an unused axis from an end value of 0: ToX(5f, 1f) passes (5, 0,
    /// 0) with Axes.X, so the zeros are fillers rather than destinations.
    /// </summary>
    public static TweenInterval ToX(float value, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionTo(value, 0f, 0f, duration, space, Axes.X);

    public static TweenInterval ToY(float value, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionTo(0f, value, 0f, duration, space, Axes.Y);

    public static TweenInterval ToZ(float value, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionTo(0f, 0f, value, duration, space, Axes.Z);

    /// <summary>
    /// The 0 for z is a filler too, left out by Axes.XY.
    /// </summary>
    public static TweenInterval ToXY(float x, float y, float duration, CoordinateSpace space = CoordinateSpace.Self) => new PositionTo(x, y, 0f, duration, space, Axes.XY);
}
