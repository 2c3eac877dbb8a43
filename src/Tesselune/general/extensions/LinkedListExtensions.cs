using System.Collections.Generic;

namespace Tesselune.General;

/// <summary>Helpers on linked lists.</summary>
public static class LinkedListExtensions
{
    public static bool IsNullOrEmpty<T>(this LinkedList<T>? list) => list is null || list.Count == 0;

    public static void AddRangeAsLast<T>(this LinkedList<T> list, IEnumerable<T> range)
    {
        foreach (var item in range)
        {
            list.AddLast(item);
        }
    }
}
