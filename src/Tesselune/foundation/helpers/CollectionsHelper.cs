/*
 * Checks collections for emptiness, steps through their indices in a circle and joins their items
 * into text. The index methods work on Count alone and never touch the items. The public text
 * methods all end in Join, which takes the items untyped together with their count and a function
 * that turns one item into text.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Text;

namespace Strata.Helpers;

/// <summary>Emptiness, wrapping indices and joined texts of collections.</summary>
public static class CollectionsHelper
{
    public static bool IsNullOrEmpty(IEnumerable? sequence) => sequence is null || IsEmpty(sequence);

    public static bool IsEmpty(IEnumerable sequence)
    {
        if (sequence is ICollection counted)
        {
            return counted.Count == 0;
        }

        // Reached by sequences without the non-generic ICollection, such as a HashSet. Asking for
        // one element is enough, so a lazy sequence runs no further than its first item.
        var enumerator = sequence.GetEnumerator();
        try
        {
            return !enumerator.MoveNext();
        }
        finally
        {
            (enumerator as IDisposable)?.Dispose();
        }
    }

    public static bool IsValidIndex(ICollection collection, int index) => index >= 0 && index < collection.Count;

    /// <summary>The next index, wrapping to 0 after the last; -1 for an empty collection.</summary>
    public static int GetNextIndex(ICollection collection, int index)
    {
        if (collection.Count == 0)
        {
            return -1;
        }

        // With three items 1 gives 2, and 2 gives 0; -1 gives 0 too, so it can serve as the start.
        return index < collection.Count - 1 ? index + 1 : 0;
    }

    /// <summary>The previous index, wrapping to the last before 0; -1 for an empty collection.</summary>
    public static int GetPreviousIndex(ICollection collection, int index)
    {
        if (collection.Count == 0)
        {
            return -1;
        }

        // With three items 2 gives 1, while 0 and -1 both give 2.
        return index > 0 ? index - 1 : collection.Count - 1;
    }

    public static string ToFormatedString(ICollection collection, string separator, string itemPrefix, string itemPostfix)
    {
        return Join(collection, collection.Count, static item => item?.ToString(), separator, itemPrefix, itemPostfix);
    }

    /// <summary>
    /// Join passes items as object, hence the cast back to T; a null item reaches the formatter.
    /// </summary>
    public static string ToFormatedString<T>(ICollection<T> collection, Func<T, string?> formatter, string separator, string itemPrefix, string itemPostfix)
    {
        return Join(collection, collection.Count, item => formatter((T)item!), separator, itemPrefix, itemPostfix);
    }

    public static string ToString(ICollection collection, string separator, string itemPrefix, string itemPostfix)
    {
        return ToFormatedString(collection, separator, itemPrefix, itemPostfix);
    }

    /// <summary>
    /// The count tells which item is last, so no separator trails: a and b with "[", "]" and ", "
    /// give "[a], [b]". An item whose text is null still leaves its prefix and postfix.
    /// </summary>
    private static string Join(IEnumerable items, int count, Func<object?, string?> text, string separator, string itemPrefix, string itemPostfix)
    {
        var builder = new StringBuilder();
        var position = 0;
        foreach (var item in items)
        {
            position++;
            builder.Append(itemPrefix).Append(text(item)).Append(itemPostfix);
            if (position < count)
            {
                builder.Append(separator);
            }
        }

        return builder.ToString();
    }
}
