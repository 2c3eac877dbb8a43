/*
 * Tests a radix sort that orders 64-bit keys and carries an int item along with each. The single
 * test sorts each named input in arrays longer than the count and compares the result with LINQ's
 * order, then checks that the tail was left untouched. Make builds the inputs, whose shapes vary
 * in which bits differ and how often keys repeat.
 */
using System;
using System.Linq;
using Tesselune.Platform.Triangulation;
using Xunit;

namespace Tesselune.Platform.Tests.Triangulation;

public sealed class RadixSortTests
{
    /// <summary>
    /// Each name needs a matching arm in Make, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Inputs => new()
    {
        "empty", "one", "random", "squared distances", "few distinct keys", "short runs of shared high bits",
        "long run of shared high bits", "only low bits", "only the top bit differs",
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void OrderIsTheStableOrderOfTheKeys(string name)
    {
        ulong[] input = Make(name);
        int count = input.Length;

        // Pooled arrays are longer than asked: what lies past the count must stay as it was.
        const int slack = 5;
        var keys = new ulong[count + slack];
        var items = new int[count + slack];
        Array.Copy(input, keys, count);
        for (int i = 0; i < items.Length; i++)
        {
            // Every item starts as its own index, so after sorting the items spell out the
            // permutation and show whether equal keys kept their order.
            items[i] = i;
        }

        // The largest key marks the tail, so a smaller key written past the count shows up.
        keys.AsSpan(count).Fill(ulong.MaxValue);
        // The last two arrays are working space of the same length; what they hold afterwards
        // isn't checked.
        RadixSort.Sort(keys, items, count, new ulong[count + slack], new int[count + slack]);

        // OrderBy is a stable sort, so equal keys stay in index order and the expected permutation
        // is the only right one.
        int[] expected = Enumerable.Range(0, count).OrderBy(i => input[i]).ToArray();
        Assert.Equal(expected, items.Take(count));
        Assert.Equal(expected.Select(i => input[i]), keys.Take(count));
        Assert.All(keys.Skip(count), k => Assert.Equal(ulong.MaxValue, k));
        Assert.Equal(Enumerable.Range(count, slack), items.Skip(count));
    }

    private static ulong[] Make(string name)
    {
        // Seeded by the length of the name, which gives the same keys on each run.
        var random = new Random(name.Length);
        // Next returns 31 bits, so three draws shifted by 33, 11 and 0 together reach all 64 bits
        // of the key, the top one included.
        ulong Next() => ((ulong)(uint)random.Next() << 33) ^ ((ulong)(uint)random.Next() << 11) ^ (uint)random.Next();
        return name switch
        {
            "empty" => Array.Empty<ulong>(),
            "one" => new ulong[] { 42 },
            "random" => Enumerable.Range(0, 5000).Select(_ => Next()).ToArray(),
            "squared distances" => Enumerable.Range(0, 5000).Select(_ =>
            {
                // Quarter steps from -10 to 9.75 make many sums exactly equal, which tests
                // stability. The sums are never negative, and the bit patterns of such doubles
                // sort as unsigned integers in the same order as the numbers.
                double x = random.Next(-40, 40) * 0.25;
                double y = random.Next(-40, 40) * 0.25;
                return BitConverter.DoubleToUInt64Bits(x * x + y * y);
            }).ToArray(),
            "few distinct keys" => Enumerable.Range(0, 3000).Select(_ => (ulong)random.Next(4) << 40).ToArray(),

            // Groups of up to a dozen keys that differ only below bit 31.
            "short runs of shared high bits" => Enumerable.Range(0, 4000)
                .Select(i => ((ulong)(i / 12) << 40) | (uint)random.Next(int.MaxValue)).ToArray(),
            "long run of shared high bits" => Enumerable.Range(0, 3000)
                .Select(i => i % 7 == 0 ? 0xABCD_0000_0000_0000UL : 0xABCD_0000_0000_0000UL | (uint)random.Next(int.MaxValue))
                .ToArray(),
            "only low bits" => Enumerable.Range(0, 3000).Select(_ => (ulong)random.Next(1000)).ToArray(),
            "only the top bit differs" => Enumerable.Range(0, 1000).Select(i => i % 3 == 0 ? 1UL << 63 : 0UL).ToArray(),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
    }
}
