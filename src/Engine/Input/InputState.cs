using System;

namespace Tesselune.Engine;

/// <summary>Everything the platform has fed: touches, mouse and keys, stepped once per frame.</summary>
internal sealed class InputState
{
    public const int MOUSE_BUTTONS = 3;

    private readonly ButtonState[] _keys = new ButtonState[Enum.GetValues<KeyCode>().Length];
    private readonly ButtonState[] _mouseButtons = new ButtonState[MOUSE_BUTTONS];

    static InputState()
    {
        ResetRegistry.Register(nameof(InputState), static () => Current = new InputState());
    }

    public static InputState Current { get; set; } = new();

    public TouchTracker Touches { get; } = new();

    public Vector2 MousePosition { get; set; }

    public Vector3 Acceleration { get; set; }

    public ref ButtonState Key(KeyCode key)
    {
        return ref _keys[(int)key];
    }

    /// <summary>The state of mouse button 0 (left), 1 (right) or 2 (middle); other buttons read as never pressed.</summary>
    public ButtonState MouseButton(int button)
    {
        return (uint)button < MOUSE_BUTTONS ? _mouseButtons[button] : default;
    }

    /// <summary>Feeds a mouse button's level; true when it changed.</summary>
    public bool FeedMouseButton(int button, bool down)
    {
        return (uint)button < MOUSE_BUTTONS && _mouseButtons[button].Feed(down);
    }

    public void Step(double now)
    {
        Touches.Step(now);
        for (var i = 0; i < _keys.Length; i++)
        {
            _keys[i].Step();
        }

        for (var i = 0; i < _mouseButtons.Length; i++)
        {
            _mouseButtons[i].Step();
        }
    }
}
