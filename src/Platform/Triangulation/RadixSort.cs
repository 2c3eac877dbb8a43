using System;

namespace Tesselune.Platform.Triangulation;

/// <summary>
/// Stable sort of items by 64-bit keys. The high 33 bits go through a least-significant-digit radix sort, eleven
/// bits a pass (a pass whose digit is the same for every key is skipped, and the digits of every pass are counted
/// in one read of the keys); the keys that then share their high bits, seldom more than a few, are put in order
/// by their low bits. Half the passes of a whole radix sort, for the same order.
/// </summary>
internal static class RadixSort
{
    private const int Bits = 11;
    private const int Buckets = 1 << Bits;
    private const int Passes = 3;
    private const int LowBits = 64 - (Passes * Bits);

    // Runs of shared high bits up to this length are sorted by insertion; longer ones by the radix passes
    // over the low bits, so no input makes the sort quadratic.
    private const int InsertionRun = 16;

    /// <summary>Sorts the first count keys with their items; the spare arrays are scratch of the same size.</summary>
    public static void Sort(ulong[] keys, int[] items, int count, ulong[] spareKeys, int[] spareItems)
    {
        if (count == 0)
        {
            return;
        }

        SortByDigits(keys, items, 0, count, spareKeys, spareItems, LowBits);
        int start = 0;
        ulong high = keys[0] >> LowBits;
        for (int k = 1; k <= count; k++)
        {
            if (k < count)
            {
                ulong next = keys[k] >> LowBits;
                if (next == high)
                {
                    continue;
                }

                high = next;
            }

            int length = k - start;
            if (length > InsertionRun)
            {
                // The digit of the last pass reaches into the high bits, which this run shares.
                SortByDigits(keys, items, start, length, spareKeys, spareItems, 0);
            }
            else if (length > 1)
            {
                InsertionSort(keys, items, start, length);
            }

            start = k;
        }
    }

    // Stable: an item moves past only keys strictly greater than its own.
    private static void InsertionSort(ulong[] keys, int[] items, int start, int length)
    {
        for (int i = start + 1; i < start + length; i++)
        {
            ulong key = keys[i];
            int item = items[i];
            int j = i - 1;
            while (j >= start && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                items[j + 1] = items[j];
                j--;
            }

            keys[j + 1] = key;
            items[j + 1] = item;
        }
    }

    // Three stable passes over the range, on the digits from the given bit upwards.
    private static void SortByDigits(ulong[] keys, int[] items, int start, int length, ulong[] spareKeys, int[] spareItems, int lowestBit)
    {
        Span<int> histograms = stackalloc int[Passes * Buckets];
        histograms.Clear();
        int end = start + length;
        for (int i = start; i < end; i++)
        {
            ulong key = keys[i] >> lowestBit;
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
            int shift = lowestBit + (pass * Bits);
            var histogram = histograms.Slice(pass * Buckets, Buckets);
            if (histogram[(int)((fromKeys[start] >> shift) & (Buckets - 1))] == length)
            {
                continue;
            }

            int total = start;
            for (int b = 0; b < Buckets; b++)
            {
                int c = histogram[b];
                histogram[b] = total;
                total += c;
            }

            for (int i = start; i < end; i++)
            {
                ulong key = fromKeys[i];
                int slot = histogram[(int)((key >> shift) & (Buckets - 1))]++;
                toKeys[slot] = key;
                toItems[slot] = fromItems[i];
            }

            (fromKeys, toKeys) = (toKeys, fromKeys);
            (fromItems, toItems) = (toItems, fromItems);
        }

        if (!ReferenceEquals(fromKeys, keys))
        {
            Array.Copy(fromKeys, start, keys, start, length);
            Array.Copy(fromItems, start, items, start, length);
        }
    }
}
