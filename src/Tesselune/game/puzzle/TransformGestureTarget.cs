using Tesselune.Engine;

namespace Tesselune.Puzzle;

/// <summary>The pan and zoom target that carries the puzzle: its touch area and its soft bounds.</summary>
public class TransformGestureTarget : Behaviour
{
    /// <summary>The touch area; the puzzle's input switch turns it on and off.</summary>
    public Collider2D? Collider;

    /// <summary>The largest zoom.</summary>
    public float MaxScale = 2f;

    /// <summary>Width of the world the camera shows, in world units; the bounds grow with it.</summary>
    public float ScreenWidth = 1080f;

    /// <summary>Halves the overshoot of v beyond min or max.</summary>
    public static void ClampValue(ref float v, float min, float max)
    {
        if (v > max)
        {
            v = (max + v) / 2f;
        }
        else if (v < min)
        {
            v = (v + min) / 2f;
        }
    }

    /// <summary>Pulls the local position back toward bounds that grow with the zoom; both axes use the width.</summary>
    public void ClampPosition()
    {
        var limit = (ScreenWidth * 0.3f * transform.localScale.x) + 100f;
        var position = transform.localPosition;
        ClampValue(ref position.x, -limit, limit);
        ClampValue(ref position.y, -limit, limit);
        transform.localPosition = position;
    }
}
