using System;

namespace Tesselune.General;

/// <summary>The clamp of the whole code base, decimal truncation and parity tests.</summary>
public static class NumericExtension
{
    /// <summary>min is tested first, so with min above max a value below min gives min.</summary>
    public static T Clamp<T>(this T value, T min, T max)
        where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0)
        {
            return min;
        }

        return value.CompareTo(max) <= 0 ? value : max;
    }

    /// <summary>The value truncated towards zero to tail decimal places.</summary>
    public static float Cut(this float value, int tail)
    {
        var scale = MathF.Pow(10f, tail);
        return (int)(value * scale) / scale;
    }

    public static bool IsEven(this int value) => (value & 1) == 0;

    public static bool IsOdd(this int value) => (value & 1) != 0;

    public static bool IsEven(this long value) => (value & 1) == 0;

    public static bool IsOdd(this long value) => (value & 1) != 0;
}
