using System.Collections.Generic;

namespace Tesselune.Engine.Gestures;

/// <summary>One finger as the gestures see it: where it went down, where it is, and the camera it was seen through.</summary>
internal sealed class GestureTouch
{
    public GestureTouch(int fingerId, Vector2 position, double time, Camera camera)
    {
        FingerId = fingerId;
        StartPosition = position;
        Position = position;
        StartTime = time;
        Camera = camera;
    }

    public int FingerId { get; }

    public Vector2 StartPosition { get; }

    public Vector2 Position { get; set; }

    /// <summary>Real seconds at which the finger went down.</summary>
    public double StartTime { get; }

    public Camera Camera { get; }

    /// <summary>Set once a transform gesture has begun with this finger: taps that share it fail.</summary>
    public bool Claimed { get; set; }

    /// <summary>Set once a tap has been recognised with this finger: the taps of the objects behind it fail.</summary>
    public bool Tapped { get; set; }

    public List<Gesture> Gestures { get; } = new(2);
}
