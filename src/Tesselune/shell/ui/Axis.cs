namespace Tesselune.Shell.UI;

/// <summary>The axes a scroll may move along.</summary>
public enum Axis : byte
{
    X = 1,
    Y = 2,
    XY = 3,
}
