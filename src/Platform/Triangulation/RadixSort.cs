using System;

namespace Tesselune.Platform.Triangulation;

/// <summary>
/// Stable least-significant-digit sort of items by 64-bit keys, eleven bits a pass; a pass whose digit
/// is the same for every key is skipped.
/// </summary>
internal static class RadixSort
{
    private const int Bits = 11;
    private const int Buckets = 1 << Bits;

    /// <summary>Sorts the first count keys with their items; the spare arrays are scratch of the same size.</summary>
    public static void Sort(ulong[] keys, int[] items, int count, ulong[] spareKeys, int[] spareItems)
    {
        Span<int> histogram = stackalloc int[Buckets];
        ulong[] fromKeys = keys;
        int[] fromItems = items;
        ulong[] toKeys = spareKeys;
        int[] toItems = spareItems;
        for (int shift = 0; shift < 64; shift += Bits)
        {
            histogram.Clear();
            for (int i = 0; i < count; i++)
            {
                histogram[(int)((fromKeys[i] >> shift) & (Buckets - 1))]++;
            }

            if (histogram[(int)((fromKeys[0] >> shift) & (Buckets - 1))] == count)
            {
                continue;
            }

            int total = 0;
            for (int b = 0; b < Buckets; b++)
            {
                int c = histogram[b];
                histogram[b] = total;
                total += c;
            }

            for (int i = 0; i < count; i++)
            {
                int slot = histogram[(int)((fromKeys[i] >> shift) & (Buckets - 1))]++;
                toKeys[slot] = fromKeys[i];
                toItems[slot] = fromItems[i];
            }

            (fromKeys, toKeys) = (toKeys, fromKeys);
            (fromItems, toItems) = (toItems, fromItems);
        }

        if (!ReferenceEquals(fromKeys, keys))
        {
            Array.Copy(fromKeys, keys, count);
            Array.Copy(fromItems, items, count);
        }
    }
}
