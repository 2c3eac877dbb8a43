namespace Tesselune.Engine.UI;

/// <summary>One channel of a colour picker's colour.</summary>
public enum ColorValues
{
    R,
    G,
    B,
    A,
    Hue,
    Saturation,
    Value,
}
