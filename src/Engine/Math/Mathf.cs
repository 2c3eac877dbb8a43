/*
 * Gathers float and int maths helpers, many of them thin wrappers over MathF. The less plain ones
 * build on each other: Clamp01 limits the interpolation factors, and Repeat wraps values for
 * PingPong and the angle methods. Angles are in degrees in those methods, but in radians in the
 * trigonometric wrappers. It holds no mutable state.
 */
using System;

namespace Tesselune.Engine;

/// <summary>Single-precision maths helpers with the usual game-engine semantics.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The smallest positive single-precision value (denormal).</summary>
    public static readonly float Epsilon = float.Epsilon;

    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Tan(float f) => MathF.Tan(f);
    public static float Asin(float f) => MathF.Asin(f);
    public static float Acos(float f) => MathF.Acos(f);
    public static float Atan(float f) => MathF.Atan(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Abs(float f) => MathF.Abs(f);
    /// <summary>
    /// Throws OverflowException for int.MinValue, whose positive counterpart does not fit an int.
    /// </summary>
    public static int Abs(int value) => Math.Abs(value);
    /// <summary>
    /// A comparison with NaN is false, so b is returned: Min(NaN, 1) is 1 but Min(1, NaN) is NaN.
    /// Max behaves alike, and MathF.Min would return NaN in both cases.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Exp(float power) => MathF.Exp(power);
    public static float Log(float f) => MathF.Log(f);
    public static float Log(float f, float p) => MathF.Log(f, p);
    public static float Log10(float f) => MathF.Log10(f);
    public static float Ceil(float f) => MathF.Ceiling(f);
    public static float Floor(float f) => MathF.Floor(f);

    /// <summary>Rounds half to even, like the engine this stands in for.</summary>
    public static float Round(float f) => MathF.Round(f);
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The rounded value must fit an
    /// int.
    /// </summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f);

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>
    /// The lower limit is tested first, and NaN passes through because both comparisons are false.
    /// </summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static int Clamp(int value, int min, int max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static float Clamp01(float value)
    {
        if (value < 0f)
        {
            return 0f;
        }

        return value > 1f ? 1f : value;
    }

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Lerps between angles in degrees along the shorter way round.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        var delta = Repeat(b - a, 360f);
        // More than half a turn is shorter the other way: from 10 to 350 the delta of 340 becomes
        // -20.
        if (delta > 180f)
        {
            delta -= 360f;
        }

        // The result is not wrapped: halfway from 350 to 10 is 360, not 0.
        return a + (delta * Clamp01(t));
    }

    /// <summary>Where value lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value)
    {
        if (a == b)
        {
            return 0f;
        }

        // Also works when a exceeds b: for a 10, b 0 and value 2.5 it is -7.5 / -10, or 0.75.
        return Clamp01((value - a) / (b - a));
    }

    /// <summary>Equality within a relative tolerance of 1e-6 and an absolute one of 8 float epsilons.</summary>
    public static bool Approximately(float a, float b)
    {
        // The tolerance grows with the larger magnitude, about 0.001 near 1000. Against 0 it is
        // tiny, so 0 and 1E-06 are not approximately equal. The absolute part keeps the strict
        // comparison true for two zeros.
        return MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);
    }

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Returns the target itself once it is within reach, so a step never overshoots. A
        // negative maxDelta moves away from the target.
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (Sign(target - current) * maxDelta);
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        // Within reach, the target is returned as given: from 350 to 10 with maxDelta 30 the
        // result is 10.
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        // Otherwise the angle continues from current without wrapping: from 350 to 10 with
        // maxDelta 15 it is 365. The target is rebuilt as current + delta so that the move takes
        // the shorter way.
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Hermite interpolation between from and to, with t clamped to [0, 1].</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ has zero slope at both ends, which eases in and out; t 0.25 becomes
        // 0.15625.
        t = (-2f * t * t * t) + (3f * t * t);
        return (to * t) + (from * (1f - t));
    }

    /// <summary>Loops t into [0, length).</summary>
    public static float Repeat(float t, float length)
    {
        // Floor rounds down, so negative values wrap upwards: -90 with length 360 gives 270. The
        // clamp absorbs rounding errors at the edges, though rounding can still yield length
        // itself. A length of 0 gives NaN.
        return Clamp(t - (MathF.Floor(t / length) * length), 0f, length);
    }

    /// <summary>Bounces t between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // Over a period of twice the length the value rises and then falls: with length 3, t 4
        // gives 3 - |4 - 3|, or 2.
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        // Exactly 180 is kept positive. From 350 to 10 the result is 20, and from 10 to 350 it is
        // -20.
        if (delta > 180f)
        {
            delta -= 360f;
        }

        return delta;
    }

    /// <summary>
    /// A power of two has a single set bit, which value - 1 clears: 8 &amp; 7 is 0, but 12 &amp; 11
    /// is 8. The sign test excludes 0 and int.MinValue, which would pass the bit test.
    /// </summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    public static int NextPowerOfTwo(int value)
    {
        // Zero and negative inputs give 1; a negative one would turn into a huge number in the
        // uint cast below.
        if (value <= 1)
        {
            return 1;
        }

        // Powers of two stay as they are: 8 gives 8 and 5 gives 8. The result fits an int for
        // inputs up to 1 << 30.
        return (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)value);
    }
}
