using Tesselune.Engine;
using Tween;

namespace Tesselune.Shell.UI;

/// <summary>The two decorative frames of a gallery preview, which turn in opposite directions.</summary>
public class PreviewFrames : Behaviour
{
    public Renderer? Frame0;
    public Renderer? Frame1;

    /// <summary>Half a turn in 2 s when pressed, a quarter turn in 1 s otherwise.</summary>
    public void Rotate(bool pressed)
    {
        if (Frame0 == null || Frame1 == null)
        {
            return;
        }

        var angle = pressed ? 360f / 2f : 360f / 4f;
        var duration = pressed ? 2f : 1f;
        Frame0.transform.RunTween(new RotationBy(0f, 0f, angle, duration, CoordinateSpace.Self));
        Frame1.transform.RunTween(new RotationBy(0f, 0f, -angle, duration, CoordinateSpace.Self));
    }
}
