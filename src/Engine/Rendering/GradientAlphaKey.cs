/*
 * Pairs an alpha with its time for Gradient, which sorts by time.
 */
namespace Tesselune.Engine;

public struct GradientAlphaKey
{
    public float alpha;
    public float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}
