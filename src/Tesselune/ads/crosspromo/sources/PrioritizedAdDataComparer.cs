/*
 * Sorts lower priority values first and treats a null entry as priority 0.
 */
using System.Collections.Generic;

namespace CrossPromo.Sources;

/// <summary>Orders ad data by ascending priority.</summary>
public sealed class PrioritizedAdDataComparer : IComparer<IPrioritizedAdData>
{
    public static readonly PrioritizedAdDataComparer Instance = new PrioritizedAdDataComparer();

    public int Compare(IPrioritizedAdData? x, IPrioritizedAdData? y)
    {
        var first = x?.Priority ?? 0;
        var second = y?.Priority ?? 0;
        // Compared rather than subtracted, since int.MinValue minus 1 would wrap to a positive
        // number.
        return first > second ? 1 : first < second ? -1 : 0;
    }
}
