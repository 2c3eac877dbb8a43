using System;

namespace Tesselune.Engine.Gestures;

/// <summary>
/// Recognised when its fingers lift within <see cref="timeLimit"/> of the first going down, none having strayed
/// more than <see cref="distanceLimit"/> from where it went down, and no transform gesture having taken one of them.
/// A finger makes one tap: that of the object nearest it (a button on a card taps the button, not the card too).
/// </summary>
public sealed class TapGesture : Gesture
{
    /// <summary>Longest press, in real seconds, that is still a tap.</summary>
    public const float DEFAULT_TIME_LIMIT = 0.5f;

    /// <summary>Farthest a finger may stray, in game-area pixels.</summary>
    public const float DEFAULT_DISTANCE_LIMIT = 40f;

    private double _startTime;

    public float timeLimit { get; set; } = DEFAULT_TIME_LIMIT;

    public float distanceLimit { get; set; } = DEFAULT_DISTANCE_LIMIT;

    /// <summary>Raised with the gesture as sender; <see cref="Gesture.ScreenPosition"/> is where the tap lifted.</summary>
    public event EventHandler? Tapped;

    private protected override void OnTouchBegan(GestureTouch touch)
    {
        if (NumPointers == 1)
        {
            _startTime = touch.StartTime;
            ScreenPosition = touch.Position;
            SetState(GestureState.Possible);
        }
    }

    protected override void OnFrame(double now)
    {
        if (State != GestureState.Possible)
        {
            return;
        }

        foreach (var touch in _touches)
        {
            if (touch.Claimed || Vector2.Distance(touch.StartPosition, touch.Position) > distanceLimit)
            {
                SetState(GestureState.Failed);
                return;
            }
        }

        if (now - _startTime > timeLimit)
        {
            SetState(GestureState.Failed);
        }
    }

    private protected override void OnTouchEnded(GestureTouch touch, bool cancelled)
    {
        if (State != GestureState.Possible)
        {
            return;
        }

        if (cancelled || touch.Claimed || touch.Tapped || Vector2.Distance(touch.StartPosition, touch.Position) > distanceLimit)
        {
            SetState(GestureState.Failed);
            return;
        }

        if (NumPointers == 0)
        {
            PreviousScreenPosition = ScreenPosition;
            ScreenPosition = touch.Position;
            touch.Tapped = true;
            SetState(GestureState.Recognized);
        }
    }

    protected override void OnStateChanged(GestureState state)
    {
        if (state == GestureState.Recognized)
        {
            Tapped?.Invoke(this, EventArgs.Empty);
        }
    }
}
