/*
 * Pairs a colour with its time; Gradient.Evaluate ignores the colour's alpha.
 */
namespace Tesselune.Engine;

public struct GradientColorKey
{
    public Color color;
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}
