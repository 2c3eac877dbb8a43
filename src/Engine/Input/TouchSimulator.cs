using System;

namespace Tesselune.Engine;

/// <summary>
/// Multi-touch for a desktop with one mouse: the mouse is finger 0; a drag with the pinch modifier held moves
/// fingers 0 and 1 mirrored around the press point; a wheel notch is a short two-finger pinch around the pointer;
/// the four-finger key holds fingers 10 to 13 down together and lifts them together.
/// </summary>
internal sealed class TouchSimulator
{
    public const int MOUSE_FINGER = 0;
    public const int MIRROR_FINGER = 1;
    public const int FIRST_OF_FOUR = 10;

    /// <summary>Half the distance between the two pinch fingers when they go down, in game pixels.</summary>
    public const float PINCH_HALF_SPAN = 100f;

    /// <summary>The two pinch fingers never come closer than twice this, so a pinch never degenerates to a point.</summary>
    public const float PINCH_MIN_HALF_SPAN = 10f;

    /// <summary>Scale factor of the finger distance per wheel notch.</summary>
    public const float WHEEL_STEP = 1.25f;

    /// <summary>Half the side of the square the four fingers stand on.</summary>
    public const float FOUR_FINGER_HALF_SIDE = 60f;

    private bool _mouseDown;
    private bool _buttonWasHeld;
    private bool _mousePinch;
    private Vector2 _pressPoint;
    private Vector2 _lastMouse;

    private bool _wheelPinch;
    private Vector2 _wheelCenter;
    private float _wheelHalfSpan;
    private float _wheelPendingScale = 1f;

    private bool _fourDown;
    private Vector2 _fourCenter;

    /// <summary>Converts a window pixel to a game-area pixel: letterbox removed, y flipped to grow upwards.</summary>
    public static Vector2 ToGamePixels(Vector2 window, float gameScale, Vector2 offset, float gameHeight)
    {
        if (gameScale <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(gameScale), gameScale, "The game scale must be positive.");
        }

        return new Vector2((window.x - offset.x) / gameScale, gameHeight - ((window.y - offset.y) / gameScale));
    }

    /// <summary>The second pinch finger's place and the first's, given the pointer; the press point is their midpoint.</summary>
    public static (Vector2 First, Vector2 Second) MirroredPinch(Vector2 pressPoint, Vector2 mouse)
    {
        var half = new Vector2(PINCH_HALF_SPAN, 0f) + (mouse - pressPoint);
        var length = half.magnitude;
        if (length < PINCH_MIN_HALF_SPAN)
        {
            half = length > 0f ? half * (PINCH_MIN_HALF_SPAN / length) : new Vector2(PINCH_MIN_HALF_SPAN, 0f);
        }

        return (pressPoint + half, pressPoint - half);
    }

    /// <summary>Feeds one frame of pointer state into <see cref="InputFeed"/>; <paramref name="gameSize"/> bounds where a press may start.</summary>
    public void Feed(in PointerFrame frame, Vector2 gameSize)
    {
        InputFeed.SetMousePosition(frame.Mouse);
        FeedFourFingers(frame, gameSize);
        FeedMouse(frame, gameSize);
        FeedWheel(frame);
    }

    private void FeedMouse(in PointerFrame frame, Vector2 gameSize)
    {
        var pressed = frame.ButtonHeld && !_buttonWasHeld;
        _buttonWasHeld = frame.ButtonHeld;
        if (!_mouseDown)
        {
            // A press in the letterbox is no touch, not even once the drag enters the game area.
            if (!pressed || !Inside(frame.Mouse, gameSize))
            {
                return;
            }

            // The mouse takes fingers 0 and 1 back from a wheel pinch still running.
            EndWheelPinch();
            _mouseDown = true;
            _mousePinch = frame.PinchModifier;
            _pressPoint = frame.Mouse;
            _lastMouse = frame.Mouse;
            if (_mousePinch)
            {
                var (first, second) = MirroredPinch(_pressPoint, frame.Mouse);
                InputFeed.Begin(MOUSE_FINGER, first);
                InputFeed.Begin(MIRROR_FINGER, second);
            }
            else
            {
                InputFeed.Begin(MOUSE_FINGER, frame.Mouse);
            }

            return;
        }

        if (_mousePinch)
        {
            var (first, second) = MirroredPinch(_pressPoint, frame.Mouse);
            if (frame.ButtonHeld)
            {
                if (frame.Mouse != _lastMouse)
                {
                    InputFeed.Move(MOUSE_FINGER, first);
                    InputFeed.Move(MIRROR_FINGER, second);
                }
            }
            else
            {
                InputFeed.End(MOUSE_FINGER, first);
                InputFeed.End(MIRROR_FINGER, second);
                _mouseDown = false;
            }
        }
        else if (frame.ButtonHeld)
        {
            if (frame.Mouse != _lastMouse)
            {
                InputFeed.Move(MOUSE_FINGER, frame.Mouse);
            }
        }
        else
        {
            InputFeed.End(MOUSE_FINGER, frame.Mouse);
            _mouseDown = false;
        }

        _lastMouse = frame.Mouse;
    }

    private void FeedWheel(in PointerFrame frame)
    {
        if (_wheelPinch)
        {
            if (_wheelPendingScale == 1f && frame.Wheel == 0f)
            {
                EndWheelPinch();
                return;
            }

            // Moves trail the wheel by one frame, so that the fingers' Began frame is seen before they spread.
            if (_wheelPendingScale != 1f)
            {
                _wheelHalfSpan = MathF.Max(PINCH_MIN_HALF_SPAN, _wheelHalfSpan * _wheelPendingScale);
                InputFeed.Move(MOUSE_FINGER, WheelFinger(1f));
                InputFeed.Move(MIRROR_FINGER, WheelFinger(-1f));
            }

            _wheelPendingScale = MathF.Pow(WHEEL_STEP, frame.Wheel);
            return;
        }

        if (frame.Wheel == 0f || _mouseDown)
        {
            return;
        }

        _wheelPinch = true;
        _wheelCenter = frame.Mouse;
        _wheelHalfSpan = PINCH_HALF_SPAN;
        _wheelPendingScale = MathF.Pow(WHEEL_STEP, frame.Wheel);
        InputFeed.Begin(MOUSE_FINGER, WheelFinger(1f));
        InputFeed.Begin(MIRROR_FINGER, WheelFinger(-1f));
    }

    private void EndWheelPinch()
    {
        if (!_wheelPinch)
        {
            return;
        }

        _wheelPinch = false;
        _wheelPendingScale = 1f;
        InputFeed.End(MOUSE_FINGER, WheelFinger(1f));
        InputFeed.End(MIRROR_FINGER, WheelFinger(-1f));
    }

    private Vector2 WheelFinger(float side)
    {
        return _wheelCenter + new Vector2(side * _wheelHalfSpan, 0f);
    }

    private void FeedFourFingers(in PointerFrame frame, Vector2 gameSize)
    {
        if (frame.FourFingerKey == _fourDown)
        {
            return;
        }

        _fourDown = frame.FourFingerKey;
        if (_fourDown)
        {
            _fourCenter = Inside(frame.Mouse, gameSize) ? frame.Mouse : gameSize * 0.5f;
        }

        for (var i = 0; i < 4; i++)
        {
            var corner = _fourCenter + new Vector2(i % 2 == 0 ? -FOUR_FINGER_HALF_SIDE : FOUR_FINGER_HALF_SIDE, i < 2 ? -FOUR_FINGER_HALF_SIDE : FOUR_FINGER_HALF_SIDE);
            if (_fourDown)
            {
                InputFeed.Begin(FIRST_OF_FOUR + i, corner);
            }
            else
            {
                InputFeed.End(FIRST_OF_FOUR + i, corner);
            }
        }
    }

    private static bool Inside(Vector2 point, Vector2 size)
    {
        return point.x >= 0f && point.y >= 0f && point.x <= size.x && point.y <= size.y;
    }
}
