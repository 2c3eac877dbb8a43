namespace Modules.General.Android;

/// <summary>The place of a popup button.</summary>
public enum ButtonIndex
{
    Positive = 0,
    Negative = 1,
    Neutral = 2,
}
