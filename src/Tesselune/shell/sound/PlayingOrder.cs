namespace Tesselune.Shell.Sound;

/// <summary>The order of a playlist's tracks.</summary>
public enum PlayingOrder
{
    Default = 0,
    Random = 1,
    Shuffle = 2,
}
