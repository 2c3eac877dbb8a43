using System;

namespace Tesselune.Engine;

/// <summary>Everything the platform has fed: touches, mouse and keys, stepped once per frame.</summary>
internal sealed class InputState
{
    public const int MOUSE_BUTTONS = 3;

    private readonly ButtonState[] _keys = new ButtonState[Enum.GetValues<KeyCode>().Length];
    private readonly ButtonState[] _mouseButtons = new ButtonState[MOUSE_BUTTONS];
    private readonly object?[] _keyClaims = new object?[Enum.GetValues<KeyCode>().Length];
    private readonly object?[] _keyDownOwners = new object?[Enum.GetValues<KeyCode>().Length];
    private Vector2 _pendingScroll;

    static InputState()
    {
        ResetRegistry.Register(nameof(InputState), static () => Current = new InputState());
    }

    public static InputState Current { get; set; } = new();

    public TouchTracker Touches { get; } = new();

    public Vector2 MousePosition { get; set; }

    public Vector3 Acceleration { get; set; }

    /// <summary>Wheel turned in this frame: y away from the player, x to the right, in notches.</summary>
    public Vector2 ScrollDelta { get; private set; }

    public void FeedScroll(Vector2 delta)
    {
        _pendingScroll += delta;
    }

    /// <summary>Who took this frame's press of the key: the claimant it was claimed by when it went down, or none.</summary>
    public object? KeyDownOwner(KeyCode key) => _keyDownOwners[(int)key];

    public void ClaimKey(KeyCode key, object owner)
    {
        _keyClaims[(int)key] = owner;
    }

    public void ReleaseKey(KeyCode key, object owner)
    {
        if (ReferenceEquals(_keyClaims[(int)key], owner))
        {
            _keyClaims[(int)key] = null;
        }
    }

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

            // The owner is fixed when the press shows, so a claim given up later in the frame does not pass it on.
            _keyDownOwners[i] = _keys[i].Down ? _keyClaims[i] : null;
        }

        // Like touches, the wheel is not heard while touch input is off (during a screen transition).
        ScrollDelta = Touches.Enabled ? _pendingScroll : Vector2.zero;
        _pendingScroll = Vector2.zero;

        for (var i = 0; i < _mouseButtons.Length; i++)
        {
            _mouseButtons[i].Step();
        }
    }
}
