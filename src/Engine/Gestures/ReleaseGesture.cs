using System;

namespace Tesselune.Engine.Gestures;

/// <summary>Recognised when the last finger that pressed it lifts or is cancelled, wherever it is then.</summary>
public sealed class ReleaseGesture : Gesture
{
    /// <summary>Raised with the gesture as sender when its fingers have all left.</summary>
    public event EventHandler? Released;

    private protected override void OnTouchBegan(GestureTouch touch)
    {
        if (NumPointers == 1)
        {
            SetState(GestureState.Possible);
        }
    }

    private protected override void OnTouchEnded(GestureTouch touch, bool cancelled)
    {
        if (NumPointers == 0 && State == GestureState.Possible)
        {
            ScreenPosition = touch.Position;
            SetState(GestureState.Recognized);
        }
    }

    protected override void OnStateChanged(GestureState state)
    {
        if (state == GestureState.Recognized)
        {
            Released?.Invoke(this, EventArgs.Empty);
        }
    }
}
