using System.Collections.Generic;

namespace Tesselune.General;

/// <summary>Helpers on hash sets.</summary>
public static class HashSetExtensions
{
    public static bool IsNullOrEmpty<T>(this HashSet<T>? set) => set is null || set.Count == 0;

    public static bool AddIfNotContains<T>(this HashSet<T> set, T item) => set.Add(item);

    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> range)
    {
        foreach (var item in range)
        {
            set.Add(item);
        }
    }

    public static void AddRangeIfNotContains<T>(this HashSet<T> set, IEnumerable<T> range) => set.AddRange(range);

    public static T? ItemAtIndexLinear<T>(this HashSet<T>? set, int index)
    {
        if (set is null || index < 0 || index >= set.Count)
        {
            return default;
        }

        foreach (var item in set)
        {
            if (index-- == 0)
            {
                return item;
            }
        }

        return default;
    }
}
