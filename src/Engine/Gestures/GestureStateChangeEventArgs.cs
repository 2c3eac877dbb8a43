using System;

namespace Tesselune.Engine.Gestures;

/// <summary>A gesture's new state and the one it left.</summary>
public sealed class GestureStateChangeEventArgs : EventArgs
{
    private static readonly int s_states = Enum.GetValues<GestureState>().Length;
    private static readonly GestureStateChangeEventArgs[] s_all = Build();

    public GestureStateChangeEventArgs(GestureState state, GestureState previousState)
    {
        State = state;
        PreviousState = previousState;
    }

    public GestureState State { get; }

    public GestureState PreviousState { get; }

    /// <summary>The one (immutable) instance for a change, so that a drag's reports allocate nothing.</summary>
    internal static GestureStateChangeEventArgs For(GestureState state, GestureState previousState) =>
        s_all[((int)state * s_states) + (int)previousState];

    private static GestureStateChangeEventArgs[] Build()
    {
        var all = new GestureStateChangeEventArgs[s_states * s_states];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = new GestureStateChangeEventArgs((GestureState)(i / s_states), (GestureState)(i % s_states));
        }

        return all;
    }
}
