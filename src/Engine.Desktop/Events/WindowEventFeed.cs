using System.Collections.Generic;
using Raylib_cs;

namespace Tesselune.Engine.Desktop.Events;

/// <summary>
/// Turns the window system's reports, in their order, into the engine's input: the mouse is finger 0 (Ctrl or
/// Shift held at the press makes the drag a two-finger pinch around the press point); the wheel scrolls, sideways
/// with Shift held; F4 holds four fingers down while it is held; keys reach the engine, Escape as the back key.
/// F11 is the window's own: it is counted for the window to toggle fullscreen.
/// </summary>
public sealed class WindowEventFeed
{
    public const KeyboardKey FOUR_FINGER_KEY = KeyboardKey.F4;
    public const KeyboardKey FULLSCREEN_KEY = KeyboardKey.F11;

    private static readonly Dictionary<int, KeyCode> s_keys = BuildKeyMap();

    private readonly TouchSimulator _simulator = new();
    private Vector2 _cursor;
    private bool _shiftHeld;

    /// <summary>Whether the last feed carried any report: the window should show a new frame.</summary>
    public bool Arrived { get; private set; }

    /// <summary>F11 presses in the last feed.</summary>
    public int FullscreenToggles { get; private set; }

    /// <summary>The pointer as last reported, window pixels from the top left.</summary>
    public Vector2 Cursor => _cursor;

    /// <summary>Where the pointer starts, before the window system has reported it.</summary>
    public void PlaceCursor(Vector2 window)
    {
        _cursor = window;
    }

    /// <summary>
    /// Feeds one frame's reports, oldest first, with the game area placed in the window as <paramref name="box"/>
    /// says. A press and its release in the same list are a touch that the engine shows begun, then ended.
    /// </summary>
    public void Feed(IReadOnlyList<WindowEvent> events, Letterbox box)
    {
        Arrived = events.Count > 0;
        FullscreenToggles = 0;
        var gameSize = new Vector2(box.GameWidth, box.GameHeight);

        // The window may have changed size since the last frame: the pointer's game pixel follows the letterbox.
        _simulator.Move(ToGame(_cursor, box));
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case WindowEventKind.PointerMoved:
                    _cursor = new Vector2((float)e.X, (float)e.Y);
                    _simulator.Move(ToGame(_cursor, box));
                    break;
                case WindowEventKind.Button:
                    Button(e, box, gameSize);
                    break;
                case WindowEventKind.Wheel:
                    Wheel(e);
                    break;
                case WindowEventKind.Key:
                    Key(e, gameSize);
                    break;
            }
        }
    }

    private void Button(in WindowEvent e, Letterbox box, Vector2 gameSize)
    {
        if (e.Action is not (WindowAction.Down or WindowAction.Up))
        {
            return;
        }

        var down = e.Action == WindowAction.Down;
        if (e.Code == (int)MouseButton.Left)
        {
            var pinch = (e.Modifiers & (WindowEvent.SHIFT | WindowEvent.CONTROL)) != 0;
            _simulator.Button(down, ToGame(_cursor, box), pinch, gameSize);
        }

        if (e.Code is >= 0 and < InputState.MOUSE_BUTTONS)
        {
            InputFeed.SetMouseButton(e.Code, down);
        }
    }

    private void Wheel(in WindowEvent e)
    {
        // The toolkit counts sideways notches to the left; the engine to the right.
        var delta = new Vector2(-(float)e.X, (float)e.Y);
        if (_shiftHeld && delta.x == 0f)
        {
            // Shift turns the wheel sideways, as desktop lists do: down (towards the player) scrolls right.
            delta = new Vector2(-delta.y, 0f);
        }

        if (delta != Vector2.zero)
        {
            InputFeed.Scroll(delta);
        }
    }

    private void Key(in WindowEvent e, Vector2 gameSize)
    {
        if (e.Action is not (WindowAction.Down or WindowAction.Up))
        {
            return;
        }

        var down = e.Action == WindowAction.Down;
        switch ((KeyboardKey)e.Code)
        {
            case KeyboardKey.LeftShift or KeyboardKey.RightShift:
                _shiftHeld = down;
                break;
            case FOUR_FINGER_KEY:
                _simulator.FourFingers(down, gameSize);
                break;
            case FULLSCREEN_KEY:
                FullscreenToggles += down ? 1 : 0;
                break;
        }

        if (s_keys.TryGetValue(e.Code, out var code))
        {
            InputFeed.SetKey(code, down);
        }
    }

    private static Vector2 ToGame(Vector2 window, Letterbox box)
    {
        var (x, y) = box.WindowToGame(window.x, window.y);
        return new Vector2(x, y);
    }

    /// <summary>The window library's key numbers of the keys the engine knows.</summary>
    internal static IEnumerable<int> KnownKeys => s_keys.Keys;

    private static Dictionary<int, KeyCode> BuildKeyMap()
    {
        var map = new Dictionary<int, KeyCode>
        {
            [(int)KeyboardKey.Escape] = KeyCode.Escape,
            [(int)KeyboardKey.Space] = KeyCode.Space,
            [(int)KeyboardKey.Enter] = KeyCode.Return,
            [(int)KeyboardKey.LeftShift] = KeyCode.LeftShift,
            [(int)KeyboardKey.RightShift] = KeyCode.RightShift,
            [(int)KeyboardKey.LeftControl] = KeyCode.LeftControl,
            [(int)KeyboardKey.RightControl] = KeyCode.RightControl,
            [(int)KeyboardKey.LeftAlt] = KeyCode.LeftAlt,
            [(int)KeyboardKey.RightAlt] = KeyCode.RightAlt,
            [(int)KeyboardKey.Backspace] = KeyCode.Backspace,
            [(int)KeyboardKey.Minus] = KeyCode.Minus,
            [(int)KeyboardKey.Period] = KeyCode.Period,
        };
        for (var i = 0; i < 10; i++)
        {
            map[(int)KeyboardKey.Zero + i] = KeyCode.Alpha0 + i;
        }

        for (var i = 0; i < 26; i++)
        {
            map[(int)KeyboardKey.A + i] = KeyCode.A + i;
        }

        return map;
    }
}
