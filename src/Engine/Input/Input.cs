using System;

namespace Tesselune.Engine;

/// <summary>
/// The player's touches, mouse and keys as of the current frame. Positions are pixels of the game area with the
/// origin at its bottom-left corner, y growing upwards, like screen coordinates of cameras.
/// </summary>
public static class Input
{
    /// <summary>Number of touches in this frame, including those that ended or were cancelled in it.</summary>
    public static int touchCount => InputState.Current.Touches.Count;

    /// <summary>The touches of this frame, without allocating; valid until the next frame.</summary>
    public static ReadOnlySpan<Touch> touches => InputState.Current.Touches.Touches;

    /// <summary>Whether more than one finger is tracked; without it, fingers beyond the first are ignored until they lift.</summary>
    public static bool multiTouchEnabled
    {
        get => InputState.Current.Touches.MultiTouch;
        set => InputState.Current.Touches.MultiTouch = value;
    }

    /// <summary>
    /// Switches touch input off and on. Switching off cancels the touches in progress at the next frame; fingers that
    /// are down while it is off are not seen, even after it is switched on again, until they lift.
    /// </summary>
    public static bool touchEnabled
    {
        get => InputState.Current.Touches.Enabled;
        set => InputState.Current.Touches.Enabled = value;
    }

    /// <summary>The mouse pointer in game-area pixels (origin bottom left).</summary>
    public static Vector2 mousePosition => InputState.Current.MousePosition;

    /// <summary>
    /// The wheel turned in this frame, in notches: y positive away from the player (up), x positive to the right.
    /// Zero while touch input is off.
    /// </summary>
    public static Vector2 mouseScrollDelta => InputState.Current.ScrollDelta;

    /// <summary>The device's last reported acceleration in units of gravity; zero on a desktop.</summary>
    public static Vector3 acceleration => InputState.Current.Acceleration;

    public static Touch GetTouch(int index)
    {
        return InputState.Current.Touches.Get(index);
    }

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held in this frame.</summary>
    public static bool GetMouseButton(int button)
    {
        return InputState.Current.MouseButton(button).Held;
    }

    public static bool GetMouseButtonDown(int button)
    {
        return InputState.Current.MouseButton(button).Down;
    }

    public static bool GetMouseButtonUp(int button)
    {
        return InputState.Current.MouseButton(button).Up;
    }

    public static bool GetKey(KeyCode key)
    {
        return InputState.Current.Key(key).Held;
    }

    /// <summary>Whether the key went down in this frame; a press that a claimant took reads false here.</summary>
    public static bool GetKeyDown(KeyCode key)
    {
        return InputState.Current.Key(key).Down && InputState.Current.KeyDownOwner(key) is null;
    }

    /// <summary>Whether the key went down in this frame for <paramref name="owner"/>: unclaimed, or claimed by it.</summary>
    public static bool GetKeyDown(KeyCode key, object owner)
    {
        var taker = InputState.Current.KeyDownOwner(key);
        return InputState.Current.Key(key).Down && (taker is null || ReferenceEquals(taker, owner));
    }

    /// <summary>
    /// Takes the key's presses for <paramref name="owner"/> from the next frame on, as a window on top takes the
    /// phone's back button: the others no longer see them go down. The last claim counts.
    /// </summary>
    public static void ClaimKey(KeyCode key, object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        InputState.Current.ClaimKey(key, owner);
    }

    /// <summary>Gives the key back when <paramref name="owner"/> holds it; a press it took in this frame stays its own.</summary>
    public static void ReleaseKey(KeyCode key, object owner)
    {
        InputState.Current.ReleaseKey(key, owner);
    }

    public static bool GetKeyUp(KeyCode key)
    {
        return InputState.Current.Key(key).Up;
    }
}
