namespace Tesselune.Engine;

/// <summary>One finger on the screen in the current frame; positions are game-area pixels with the origin at the bottom left.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}
