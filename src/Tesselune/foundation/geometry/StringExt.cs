using System;

namespace Tesselune.Foundation.Geometry;

/// <summary>Replacing the last occurrence of a text.</summary>
public static class StringExt
{
    /// <summary>The last occurrence of find (searched in the current culture) replaced; source itself when there is none.</summary>
    public static string ReplaceLastOccurrence(this string source, string find, string replace)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(find);
        var place = source.LastIndexOf(find, StringComparison.CurrentCulture);
        if (place < 0)
        {
            return source;
        }

        return source.Remove(place, find.Length).Insert(place, replace ?? string.Empty);
    }
}
