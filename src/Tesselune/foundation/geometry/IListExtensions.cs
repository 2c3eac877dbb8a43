using System;
using System.Collections.Generic;

namespace Tesselune.Foundation.Geometry;

/// <summary>Refilling lists and reading their last element.</summary>
public static class IListExtensions
{
    /// <summary>Clears the list and adds count copies of value.</summary>
    public static IList<T> InitWith<T>(this IList<T> list, T value, int count) => list.InitWith(_ => value, count);

    /// <summary>Clears the list and adds count fresh calls.</summary>
    public static IList<T> InitWith<T>(this IList<T> list, Func<T> value, int count)
    {
        ArgumentNullException.ThrowIfNull(value);
        return list.InitWith(_ => value(), count);
    }

    /// <summary>Clears the list and adds the function of each index from 0 to count - 1.</summary>
    public static IList<T> InitWith<T>(this IList<T> list, Func<int, T> value, int count)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(value);
        list.Clear();
        for (var i = 0; i < count; i++)
        {
            list.Add(value(i));
        }

        return list;
    }

    public static T LastItem<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(list), "The list is empty.");
        }

        return list[list.Count - 1];
    }

    public static T LastItemOrDefault<T>(this IList<T> list, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.Count == 0 ? defaultValue : list[list.Count - 1];
    }
}
