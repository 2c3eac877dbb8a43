namespace Tesselune.Engine;

/// <summary>The engine's shared pseudo-random source, meant for the main thread.</summary>
public static class EngineRandom
{
    private static System.Random s_random = new System.Random();

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)s_random.NextDouble();

    /// <summary>Restarts the sequence from a seed (tests and replays).</summary>
    public static void InitState(int seed) => s_random = new System.Random(seed);

    /// <summary>An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        return s_random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + ((maxInclusive - minInclusive) * value);
}
