namespace Tesselune.Engine.Gestures;

/// <summary>
/// Where a gesture stands. Discrete gestures (press, release, tap) go from Idle through Possible to Recognized or
/// Failed; continuous ones (transform) go Possible, Began, Changed..., then Ended, Cancelled or Failed. Once its
/// touches have lifted a gesture is Idle again, without an event.
/// </summary>
public enum GestureState
{
    Idle = 0,
    Possible = 1,
    Began = 2,
    Changed = 3,
    Ended = 4,
    Cancelled = 5,
    Failed = 6,
    Recognized = 7,
}
