using System;

namespace Tesselune.Engine.Gestures;

/// <summary>A gesture's new state and the one it left.</summary>
public sealed class GestureStateChangeEventArgs : EventArgs
{
    public GestureStateChangeEventArgs(GestureState state, GestureState previousState)
    {
        State = state;
        PreviousState = previousState;
    }

    public GestureState State { get; }

    public GestureState PreviousState { get; }
}
