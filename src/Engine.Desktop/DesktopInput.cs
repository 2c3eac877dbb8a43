using System.Collections.Generic;
using System.Linq;
using Raylib_cs;
using Tesselune.Engine.Desktop.Events;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Feeds the engine's input from the window once per frame, before the engine step. Every report the window
/// system delivered since the last frame is heard one by one through <see cref="GlfwEventTap"/>; where that cannot
/// be put in place, the reports are rebuilt from the window library's frame states (its record of key presses
/// keeps short key presses; a click within one frame is then lost). <see cref="WindowEventFeed"/> turns them into
/// touches, wheel turns and keys.
/// </summary>
public sealed class DesktopInput
{
    private static readonly int[] s_watchedKeys = WindowEventFeed.KnownKeys
        .Concat(new[] { (int)WindowEventFeed.FOUR_FINGER_KEY, (int)WindowEventFeed.FULLSCREEN_KEY })
        .Distinct()
        .ToArray();

    private readonly WindowEventFeed _feed = new();
    private readonly List<WindowEvent> _events = new();
    private readonly HashSet<int> _keysDown = new();
    private readonly bool[] _buttonsDown = new bool[3];
    private bool _started;
    private bool _tapped;
    private Vector2 _lastMouse;

    /// <summary>Whether any pointer, wheel or key report arrived for this frame: the frame should be drawn anew.</summary>
    public bool InputArrived => _feed.Arrived;

    /// <summary>F11 presses heard for this frame.</summary>
    public int FullscreenToggles => _feed.FullscreenToggles;

    /// <summary>Whether reports are heard one by one (true) or rebuilt from frame states.</summary>
    public bool HearsEachReport => _tapped;

    /// <summary>Reads the reports since the last frame; <paramref name="box"/> places the game area in the window.</summary>
    public void Poll(Letterbox box)
    {
        if (!_started)
        {
            // Raylib closes the window on Escape unless told otherwise, and only after the window exists.
            Raylib.SetExitKey(KeyboardKey.Null);
            _tapped = GlfwEventTap.TryInstall();
            if (!_tapped)
            {
                EngineLog.Warning("Input", "Window reports are read once a frame: a click shorter than a frame may be lost.");
            }

            var mouse = Raylib.GetMousePosition();
            _lastMouse = new Vector2(mouse.X, mouse.Y);
            _feed.PlaceCursor(_lastMouse);
            _started = true;
        }

        _events.Clear();
        if (_tapped)
        {
            GlfwEventTap.Drain(_events);
        }
        else
        {
            RebuildFromStates();
        }

        _feed.Feed(_events, box);
    }

    /// <summary>Lets go of the window's callbacks; the window is closing.</summary>
    public void Close()
    {
        if (_tapped)
        {
            GlfwEventTap.Forget();
            _tapped = false;
        }
    }

    private void RebuildFromStates()
    {
        var raw = Raylib.GetMousePosition();
        var mouse = new Vector2(raw.X, raw.Y);
        if (mouse != _lastMouse)
        {
            _lastMouse = mouse;
            _events.Add(WindowEvent.Moved(mouse.x, mouse.y));
        }

        var modifiers = (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? WindowEvent.SHIFT : 0)
            | (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) ? WindowEvent.CONTROL : 0);
        foreach (var key in s_watchedKeys)
        {
            var down = Raylib.IsKeyDown((KeyboardKey)key);
            if (down != _keysDown.Contains(key))
            {
                _events.Add(down ? WindowEvent.KeyDown(key, modifiers) : WindowEvent.KeyUp(key, modifiers));
                if (down)
                {
                    _keysDown.Add(key);
                }
                else
                {
                    _keysDown.Remove(key);
                }
            }
        }

        // The library keeps a record of key presses: one pressed and released within the frame is found there.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (!_keysDown.Contains(key))
            {
                _events.Add(WindowEvent.KeyDown(key, modifiers));
                _events.Add(WindowEvent.KeyUp(key, modifiers));
            }
        }

        for (var button = 0; button < _buttonsDown.Length; button++)
        {
            var down = Raylib.IsMouseButtonDown((MouseButton)button);
            if (down != _buttonsDown[button])
            {
                _buttonsDown[button] = down;
                _events.Add(down ? WindowEvent.Press(button, modifiers) : WindowEvent.Release(button, modifiers));
            }
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
        {
            _events.Add(WindowEvent.Turn(wheel.X, wheel.Y));
        }
    }
}
