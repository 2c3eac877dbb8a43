namespace Tesselune.Engine;

/// <summary>What a desktop pointer did in one frame, in game-area pixels (origin bottom left).</summary>
internal readonly record struct PointerFrame
{
    public Vector2 Mouse { get; init; }
    public bool ButtonHeld { get; init; }
    /// <summary>Ctrl or Shift: a drag with it held is a two-finger pinch.</summary>
    public bool PinchModifier { get; init; }
    /// <summary>Wheel notches this frame: y away from the player, x to the right.</summary>
    public Vector2 Wheel { get; init; }
    /// <summary>The key that puts four fingers down while it is held.</summary>
    public bool FourFingerKey { get; init; }
}
