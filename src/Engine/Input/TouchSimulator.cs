using System;

namespace Tesselune.Engine;

/// <summary>
/// Multi-touch for a desktop with one mouse, fed with the pointer's events in the order the window system
/// delivered them: the mouse is finger 0; a drag with the pinch modifier held at the press moves fingers 0 and 1
/// mirrored around the press point; the four-finger key holds fingers 10 to 13 down together and lifts them
/// together. The wheel is no touch: it goes to <see cref="InputFeed.Scroll"/>.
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

    /// <summary>Half the side of the square the four fingers stand on.</summary>
    public const float FOUR_FINGER_HALF_SIDE = 60f;

    private bool _buttonHeld;
    private bool _mouseDown;
    private bool _mousePinch;
    private Vector2 _pressPoint;
    private Vector2 _mouse;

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

    /// <summary>The pointer moved to a game-area pixel; a finger that is down follows it.</summary>
    public void Move(Vector2 mouse)
    {
        InputFeed.SetMousePosition(mouse);
        if (mouse == _mouse)
        {
            return;
        }

        _mouse = mouse;
        if (!_mouseDown)
        {
            return;
        }

        if (_mousePinch)
        {
            var (first, second) = MirroredPinch(_pressPoint, mouse);
            InputFeed.Move(MOUSE_FINGER, first);
            InputFeed.Move(MIRROR_FINGER, second);
        }
        else
        {
            InputFeed.Move(MOUSE_FINGER, mouse);
        }
    }

    /// <summary>
    /// The left button went down or up at a game-area pixel. A press in the letterbox (outside
    /// <paramref name="gameSize"/>) is no touch, not even once the drag enters the game area.
    /// </summary>
    public void Button(bool down, Vector2 mouse, bool pinchModifier, Vector2 gameSize)
    {
        Move(mouse);
        if (down == _buttonHeld)
        {
            return;
        }

        _buttonHeld = down;
        if (down)
        {
            if (!Inside(mouse, gameSize))
            {
                return;
            }

            _mouseDown = true;
            _mousePinch = pinchModifier;
            _pressPoint = mouse;
            if (_mousePinch)
            {
                var (first, second) = MirroredPinch(_pressPoint, mouse);
                InputFeed.Begin(MOUSE_FINGER, first);
                InputFeed.Begin(MIRROR_FINGER, second);
            }
            else
            {
                InputFeed.Begin(MOUSE_FINGER, mouse);
            }

            return;
        }

        if (!_mouseDown)
        {
            return;
        }

        _mouseDown = false;
        if (_mousePinch)
        {
            var (first, second) = MirroredPinch(_pressPoint, mouse);
            InputFeed.End(MOUSE_FINGER, first);
            InputFeed.End(MIRROR_FINGER, second);
        }
        else
        {
            InputFeed.End(MOUSE_FINGER, mouse);
        }
    }

    /// <summary>The four-finger key went down or up; the fingers stand around the pointer, or the centre when it is outside.</summary>
    public void FourFingers(bool down, Vector2 gameSize)
    {
        if (down == _fourDown)
        {
            return;
        }

        _fourDown = down;
        if (_fourDown)
        {
            _fourCenter = Inside(_mouse, gameSize) ? _mouse : gameSize * 0.5f;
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

    /// <summary>
    /// Feeds one frame of pointer state, for a window system that reports only states: a press and its release
    /// within that frame are not seen. Changes are taken in the order four fingers, pointer and button, wheel.
    /// </summary>
    public void Feed(in PointerFrame frame, Vector2 gameSize)
    {
        FourFingers(frame.FourFingerKey, gameSize);
        Button(frame.ButtonHeld, frame.Mouse, frame.PinchModifier, gameSize);
        if (frame.Wheel != Vector2.zero)
        {
            InputFeed.Scroll(frame.Wheel);
        }
    }

    private static bool Inside(Vector2 point, Vector2 size)
    {
        return point.x >= 0f && point.y >= 0f && point.x <= size.x && point.y <= size.y;
    }
}
