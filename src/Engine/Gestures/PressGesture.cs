using System;

namespace Tesselune.Engine.Gestures;

/// <summary>Recognised as soon as the first finger goes down on it.</summary>
public sealed class PressGesture : Gesture
{
    /// <summary>Raised with the gesture as sender when a finger presses it.</summary>
    public event EventHandler? Pressed;

    private protected override void OnTouchBegan(GestureTouch touch)
    {
        if (NumPointers == 1)
        {
            ScreenPosition = touch.Position;
            SetState(GestureState.Recognized);
        }
    }

    private protected override void OnTouchEnded(GestureTouch touch, bool cancelled)
    {
    }

    protected override void OnStateChanged(GestureState state)
    {
        if (state == GestureState.Recognized)
        {
            Pressed?.Invoke(this, EventArgs.Empty);
        }
    }
}
