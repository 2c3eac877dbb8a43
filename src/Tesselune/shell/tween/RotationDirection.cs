namespace Tween;

/// <summary>Which way a rotation to an angle turns.</summary>
public enum RotationDirection
{
    Clockwise = 0,
    Counterclockwise = 1,
    ShortestArc = 2,
}
