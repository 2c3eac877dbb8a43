using System.Collections.Generic;
using Raylib_cs;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Feeds the engine's input from the window's mouse and keyboard, once per frame before the engine step. The mouse
/// is finger 0; Ctrl or Shift held at the press makes the drag a two-finger pinch around the press point; the wheel
/// pinches around the pointer; F4 holds four fingers down while it is held. Escape is the back key, so it no longer
/// closes the window.
/// </summary>
public sealed class DesktopInput
{
    public const KeyboardKey FOUR_FINGER_KEY = KeyboardKey.F4;

    private static readonly (KeyCode Code, KeyboardKey Key)[] s_keys = BuildKeyMap();

    private readonly TouchSimulator _simulator = new();
    private bool _exitKeyCleared;

    /// <summary>Reads this frame's mouse and keys; the game area has the engine's screen size.</summary>
    public void Poll(float gameScale, Vector2 offset)
    {
        Poll(gameScale, offset, new Vector2(Screen.width, Screen.height));
    }

    /// <summary>
    /// Reads this frame's mouse and keys. <paramref name="gameScale"/> is window pixels per game pixel and
    /// <paramref name="offset"/> the window pixel of the game area's top-left corner (the letterbox).
    /// </summary>
    public void Poll(float gameScale, Vector2 offset, Vector2 gameSize)
    {
        if (!_exitKeyCleared)
        {
            // Raylib closes the window on Escape unless told otherwise, and only after the window exists.
            Raylib.SetExitKey(KeyboardKey.Null);
            _exitKeyCleared = true;
        }

        var mouse = Raylib.GetMousePosition();
        var frame = new PointerFrame
        {
            Mouse = TouchSimulator.ToGamePixels(new Vector2(mouse.X, mouse.Y), gameScale, offset, gameSize.y),
            // A click shorter than a frame still makes a touch.
            ButtonHeld = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left),
            PinchModifier = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
                || Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
            Wheel = Raylib.GetMouseWheelMove(),
            FourFingerKey = Raylib.IsKeyDown(FOUR_FINGER_KEY),
        };
        _simulator.Feed(frame, gameSize);

        FeedButton(0, MouseButton.Left);
        FeedButton(1, MouseButton.Right);
        FeedButton(2, MouseButton.Middle);
        foreach (var (code, key) in s_keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                InputFeed.SetKey(code, true);
            }

            InputFeed.SetKey(code, Raylib.IsKeyDown(key));
        }
    }

    private static void FeedButton(int button, MouseButton raylibButton)
    {
        if (Raylib.IsMouseButtonPressed(raylibButton))
        {
            InputFeed.SetMouseButton(button, true);
        }

        InputFeed.SetMouseButton(button, Raylib.IsMouseButtonDown(raylibButton));
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Period, KeyboardKey.Period),
        };
        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        return map.ToArray();
    }
}
