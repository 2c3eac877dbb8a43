namespace Tesselune.Engine.UI;

/// <summary>One finger as the UI event system reports it; positions are game-area pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }

    public Vector2 position { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The movement since the last event of this finger, in game-area pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>The object that took the press, or none.</summary>
    public SceneObject? pointerPress { get; internal set; }
}
