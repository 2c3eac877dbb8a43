using System;
using System.Collections.Generic;

namespace Tesselune.General;

/// <summary>A growable list used as a queue, and null-safe first and last.</summary>
public static class ListExtensions
{
    public static void Enqueue<T>(this List<T> list, T obj) => list.Add(obj);

    public static T Dequeue<T>(this List<T> list)
    {
        var first = list.Peek();
        list.RemoveAt(0);
        return first;
    }

    public static T Peek<T>(this List<T> list)
    {
        if (list.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(list), "The list is empty.");
        }

        return list[0];
    }

    public static bool IsNullOrEmpty<T>(this List<T>? list) => list is null || list.Count == 0;

    public static T? First<T>(this List<T>? list) => list.IsNullOrEmpty() ? default : list![0];

    public static T? Last<T>(this List<T>? list) => list.IsNullOrEmpty() ? default : list![list.Count - 1];
}
