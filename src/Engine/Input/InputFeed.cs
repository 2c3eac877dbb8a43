namespace Tesselune.Engine;

/// <summary>
/// Where a platform backend (or a test) reports fingers, mouse and keys between frames; the engine's frame step
/// turns the reports into what <see cref="Input"/> shows. Positions are game-area pixels, origin bottom left.
/// </summary>
public static class InputFeed
{
    /// <summary>
    /// Counts the reports that changed what input shows (a touch, a moved mouse, a button or key going down or up,
    /// another acceleration); a backend that leaves unchanged frames undrawn draws again when it moves.
    /// </summary>
    public static long Activity { get; private set; }

    public static void Begin(int fingerId, Vector2 position)
    {
        InputState.Current.Touches.Report(TouchEventKind.Begin, fingerId, position);
        Activity++;
    }

    public static void Move(int fingerId, Vector2 position)
    {
        InputState.Current.Touches.Report(TouchEventKind.Move, fingerId, position);
        Activity++;
    }

    public static void End(int fingerId, Vector2 position)
    {
        InputState.Current.Touches.Report(TouchEventKind.End, fingerId, position);
        Activity++;
    }

    public static void Cancel(int fingerId)
    {
        InputState.Current.Touches.Report(TouchEventKind.Cancel, fingerId, default);
        Activity++;
    }

    public static void SetMousePosition(Vector2 position)
    {
        var state = InputState.Current;
        if (!state.MousePosition.Equals(position))
        {
            state.MousePosition = position;
            Activity++;
        }
    }

    public static void SetMouseButton(int button, bool down)
    {
        if (InputState.Current.FeedMouseButton(button, down))
        {
            Activity++;
        }
    }

    /// <summary>The device's acceleration in units of gravity; a device lying flat reads (0, 0, -1).</summary>
    public static void SetAcceleration(Vector3 acceleration)
    {
        var state = InputState.Current;
        if (!state.Acceleration.Equals(acceleration))
        {
            state.Acceleration = acceleration;
            Activity++;
        }
    }

    /// <summary>Wheel notches (fractions from a touchpad): y away from the player, x to the right.</summary>
    public static void Scroll(Vector2 delta)
    {
        InputState.Current.FeedScroll(delta);
        if (delta.x != 0f || delta.y != 0f)
        {
            Activity++;
        }
    }

    public static void SetKey(KeyCode key, bool down)
    {
        if (InputState.Current.Key(key).Feed(down))
        {
            Activity++;
        }
    }

    /// <summary>Advances input to a new frame; the engine's frame loop calls it before any behaviour updates.</summary>
    internal static void Step(double realTime)
    {
        InputState.Current.Step(realTime);
    }

    /// <summary>Forgets every touch, key and button and restores the default switches.</summary>
    public static void Reset()
    {
        InputState.Current = new InputState();
    }
}
