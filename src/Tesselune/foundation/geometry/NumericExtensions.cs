namespace Tesselune.Foundation.Geometry;

/// <summary>A smoothing step for noisy readings.</summary>
public static class NumericExtensions
{
    /// <summary>
    /// Moves prev a tenth of the way to val (s = val × 0.1 + prev × 0.9) and gives the mean of s and the old
    /// prev; prev becomes s.
    /// </summary>
    public static float Normalize(this float val, ref float prev)
    {
        var smoothed = (val * 0.1f) + (prev * 0.9f);
        var result = (smoothed + prev) / 2f;
        prev = smoothed;
        return result;
    }
}
