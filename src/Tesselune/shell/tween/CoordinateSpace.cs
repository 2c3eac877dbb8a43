namespace Tween;

/// <summary>Whether a position or rotation tween works on the world or the local (parent-relative) value.</summary>
public enum CoordinateSpace
{
    World = 0,
    Self = 1,
}
