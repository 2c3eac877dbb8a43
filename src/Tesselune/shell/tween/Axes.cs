using System;

namespace Tween;

/// <summary>The vector components a tween writes.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XY = 3,
    All = 7,
}
