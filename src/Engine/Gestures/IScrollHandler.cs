namespace Tesselune.Engine.Gestures;

/// <summary>
/// A component told of the wheel turned over a 2D collider of its object or of a child. The front-most collider under
/// the pointer is asked first, then its parents, until a handler takes the turn.
/// </summary>
public interface IScrollHandler
{
    /// <summary>Returns true when it took the turn; false passes it on to the handlers of the parents.</summary>
    bool OnScroll(ScrollEventData eventData);
}
