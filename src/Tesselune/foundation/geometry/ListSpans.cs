using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Strata.Geometry;

/// <summary>Appends room to a list and hands it out as a span, so mesh builders write in place.</summary>
internal static class ListSpans
{
    public static Span<T> Grow<T>(List<T> list, int count)
    {
        var start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list).Slice(start, count);
    }
}
