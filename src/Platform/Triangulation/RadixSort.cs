using System;

namespace Tesselune.Platform.Triangulation;

/// <summary>
/// Stable least-significant-digit sort of items by 64-bit keys, eleven bits a pass; a pass whose digit
/// is the same for every key is skipped. The digits of every pass are counted in one read of the keys.
/// </summary>
internal static class RadixSort
{
    private const int Bits = 11;
    private const int Buckets = 1 << Bits;
    private const int Passes = (64 + Bits - 1) / Bits;

    /// <summary>Sorts the first count keys with their items; the spare arrays are scratch of the same size.</summary>
    public static void Sort(ulong[] keys, int[] items, int count, ulong[] spareKeys, int[] spareItems)
    {
        if (count == 0)
        {
            return;
        }

        Span<int> histograms = stackalloc int[Passes * Buckets];
        histograms.Clear();
        for (int i = 0; i < count; i++)
        {
            ulong key = keys[i];
            for (int pass = 0; pass < Passes; pass++)
            {
                histograms[(pass * Buckets) + (int)((key >> (pass * Bits)) & (Buckets - 1))]++;
            }
        }

        ulong[] fromKeys = keys;
        int[] fromItems = items;
        ulong[] toKeys = spareKeys;
        int[] toItems = spareItems;
        for (int pass = 0; pass < Passes; pass++)
        {
            int shift = pass * Bits;
            var histogram = histograms.Slice(pass * Buckets, Buckets);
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
