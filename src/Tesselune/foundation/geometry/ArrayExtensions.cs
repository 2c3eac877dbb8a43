using System;

namespace Tesselune.Foundation.Geometry;

/// <summary>Fills whole arrays in place and hands them back.</summary>
public static class ArrayExtensions
{
    public static T[] Fill<T>(this T[] array, T value)
    {
        ArgumentNullException.ThrowIfNull(array);
        Array.Fill(array, value);
        return array;
    }

    /// <summary>Each element a fresh call, in index order.</summary>
    public static T[] Fill<T>(this T[] array, Func<T> value)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(value);
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = value();
        }

        return array;
    }

    /// <summary>Element i set to the function of i, in index order.</summary>
    public static T[] Fill<T>(this T[] array, Func<int, T> value)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(value);
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = value(i);
        }

        return array;
    }
}
