using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Helpers on lists and arrays: exclusive adds, engine-aware comparisons, filling and random picks.</summary>
public static class ArrayExtension
{
    public static bool AddExclusive<T>(this IList<T> list, T element)
    {
        if (list.Contains(element))
        {
            return false;
        }

        list.Add(element);
        return true;
    }

    public static void AddRangeExclusive<T>(this IList<T> list, IList<T> elements)
    {
        for (var i = 0; i < elements.Count; i++)
        {
            list.AddExclusive(elements[i]);
        }
    }

    public static bool InsertExclusive<T>(this IList<T> list, int index, T element)
    {
        if (list.Contains(element))
        {
            return false;
        }

        index = index.Clamp(0, list.Count);
        if (index == list.Count)
        {
            list.Add(element);
        }
        else
        {
            list.Insert(index, element);
        }

        return true;
    }

    public static bool ArrayContains<T>(this IList<T>? array, T? value)
        where T : EngineObject
    {
        if (array is null || value == null)
        {
            return false;
        }

        for (var i = 0; i < array.Count; i++)
        {
            if (array[i] == value)
            {
                return true;
            }
        }

        return false;
    }

    public static bool ArrayEqual<T>(this IList<T>? array1, IList<T>? array2)
        where T : EngineObject
    {
        if (array1 is null || array2 is null || array1.Count != array2.Count)
        {
            return false;
        }

        for (var i = 0; i < array1.Count; i++)
        {
            // Empty or destroyed slots of the first list match anything.
            if (array1[i] != null && array1[i] != array2[i])
            {
                return false;
            }
        }

        return true;
    }

    public static List<T> Diff<T>(this IList<T> array1, IList<T> array2)
    {
        var result = new List<T>();
        foreach (var item in array1)
        {
            if (!array2.Contains(item))
            {
                result.Add(item);
            }
        }

        foreach (var item in array2)
        {
            if (!array1.Contains(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static T[] EnsureLength<T>(this T[]? array, int desiredLength, bool ensureAtLeast)
    {
        if (array is not null && (ensureAtLeast ? array.Length >= desiredLength : array.Length == desiredLength))
        {
            return array;
        }

        return new T[desiredLength];
    }

    public static T[] FillWith<T>(this T[] array, T value)
    {
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = value;
        }

        return array;
    }

    public static T[] FillWith<T>(this T[] array, Func<T> factory)
    {
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = factory();
        }

        return array;
    }

    public static T[] FillWith<T>(this T[] array, Func<int, T> factory)
    {
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = factory(i);
        }

        return array;
    }

    public static T[,] FillWith<T>(this T[,] array, T value) => array.FillWith((_, _) => value);

    public static T[,] FillWith<T>(this T[,] array, Func<T> factory) => array.FillWith((_, _) => factory());

    public static T[,] FillWith<T>(this T[,] array, Func<int, int, T> factory)
    {
        for (var j = 0; j < array.GetLength(1); j++)
        {
            for (var i = 0; i < array.GetLength(0); i++)
            {
                array[i, j] = factory(i, j);
            }
        }

        return array;
    }

    public static T? FirstObject<T>(this IList<T> list) => list.Count > 0 ? list[0] : default;

    public static T? LastObject<T>(this IList<T> list) => list.Count > 0 ? list[list.Count - 1] : default;

    public static void ForEach<T>(this IList<T> list, Func<T, bool>? breakFunc)
    {
        if (breakFunc is null)
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (breakFunc(list[i]))
            {
                return;
            }
        }
    }

    public static IList<T> InitWith<T>(this IList<T> list, T value, int count) => list.InitWith(_ => value, count);

    public static IList<T> InitWith<T>(this IList<T> list, Func<T> factory, int count) => list.InitWith(_ => factory(), count);

    public static IList<T> InitWith<T>(this IList<T> list, Func<int, T> factory, int count)
    {
        list.Clear();
        for (var i = 0; i < count; i++)
        {
            list.Add(factory(i));
        }

        return list;
    }

    public static T? RandomObject<T>(this IList<T> list) => list.RandomObject(EngineRandom.Range);

    public static T? RandomObject<T>(this IList<T> list, Func<int, int, int> randomFactory)
    {
        if (list.Count == 0)
        {
            return default;
        }

        return list[randomFactory(0, list.Count)];
    }

    public static List<T> RandomObjects<T>(this IList<T> list, int elementsCount)
    {
        var count = Math.Min(Math.Max(elementsCount, 1), list.Count);
        return list.OrderBy(_ => Guid.NewGuid()).Take(count).ToList();
    }

    public static T[] RemoveAt<T>(this T[] source, int index)
    {
        if (index < 0 || index >= source.Length)
        {
            return source;
        }

        var result = new T[source.Length - 1];
        Array.Copy(source, 0, result, 0, index);
        Array.Copy(source, index + 1, result, index, source.Length - index - 1);
        return result;
    }

    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(EngineRandom.Range);

    public static void Shuffle<T>(this IList<T> list, Func<int, int, int> randomFactory)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var j = randomFactory(0, n);
            (list[j], list[n - 1]) = (list[n - 1], list[j]);
        }
    }
}
