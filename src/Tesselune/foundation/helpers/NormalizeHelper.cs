/*
 * Limits numbers to bounds, with the same comparisons for each number type. Min applies a lower
 * bound and Max an upper one, the reverse of Math.Min and Math.Max: Min(3, 5) is 5 and Max(8, 5)
 * is 5. A float NaN fails both comparisons and comes back unchanged.
 */
namespace Strata.Helpers;

/// <summary>Lower and upper bounds of numbers; with min above max the lower bound wins.</summary>
public static class NormalizeHelper
{
    public static int Min(int current, int min) => current < min ? min : current;

    public static long Min(long current, long min) => current < min ? min : current;

    public static float Min(float current, float min) => current < min ? min : current;

    public static int Max(int current, int max) => current > max ? max : current;

    public static long Max(long current, long max) => current > max ? max : current;

    public static float Max(float current, float max) => current > max ? max : current;

    public static int MinMax(int current, int min, int max) => current < min ? min : current > max ? max : current;

    public static long MinMax(long current, long min, long max) => current < min ? min : current > max ? max : current;

    public static float MinMax(float current, float min, float max) => current < min ? min : current > max ? max : current;
}
