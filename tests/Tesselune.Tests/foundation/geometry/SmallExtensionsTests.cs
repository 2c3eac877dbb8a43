/*
 * Checks small extension methods on arrays, lists, dates, floats and strings. The tests are
 * independent of one another; where a method keeps state, as Normalize does through its ref
 * argument, the calls within a test build on the previous ones.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

public sealed class SmallExtensionsTests
{
    [Fact]
    public void ArraysFillByValueCallAndIndex()
    {
        var calls = 0;
        Assert.Equal(new[] { 2f, 2f }, new float[2].Fill(2f));
        // The factory runs once per slot, in index order, so the counter shows up as 1, 2, 3.
        Assert.Equal(new[] { 1, 2, 3 }, new int[3].Fill(() => ++calls));
        Assert.Equal(new[] { Vector3.zero, Vector3.one }, new Vector3[2].Fill(i => Vector3.one * i));
    }

    [Fact]
    public void ListsRefillAndGiveTheirLastItem()
    {
        var list = new List<int> { 9, 9, 9, 9 };
        // InitWith replaces the old content and length: four items become three, then two.
        Assert.Equal(new[] { 0, 2, 4 }, list.InitWith(i => 2 * i, 3));
        Assert.Equal(new[] { 5, 5 }, list.InitWith(5, 2));
        Assert.Equal(5, list.LastItem());
        list.Clear();
        Assert.Equal(-1, list.LastItemOrDefault(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.LastItem());
    }

    [Fact]
    public void UnixTimeStamps()
    {
        Assert.Equal(1ul, new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc).ToUnixTimestamp());
        // The 999 milliseconds are cut off, not rounded up to 2.
        Assert.Equal(1ul, new DateTime(1970, 1, 1, 0, 0, 1, 999, DateTimeKind.Utc).ToUnixTimestamp());
        var local = DateTimeExtension.FromUnixTimestamp(0);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        // Converting back to UTC makes the check hold in whatever time zone the tests run.
        Assert.Equal(DateTimeExtension.UnixEpoch, local.ToUniversalTime());
        Assert.Equal(86400ul, DateTimeExtension.FromUnixTimestamp(86400).ToUnixTimestamp());
    }

    [Fact]
    public void SmoothingStep()
    {
        var prev = 0f;
        // Each call moves prev a tenth of the way to the value and returns the mean of old and new
        // prev: 0 to 1 gives 0.5, then 1 to 1.9 gives 1.45.
        Assert.Equal(0.5f, 10f.Normalize(ref prev), 5);
        Assert.Equal(1f, prev, 5);
        Assert.Equal(1.45f, 10f.Normalize(ref prev), 5);
        Assert.Equal(1.9f, prev, 5);
    }

    [Theory]
    [InlineData("abcabc", "bc", "X", "abcaX")]
    [InlineData("abc", "z", "X", "abc")]
    [InlineData("a.b.c", ".", "", "a.bc")]
    public void LastOccurrenceReplaced(string source, string find, string replace, string expected)
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // A culture-sensitive string search can depend on the thread's culture, so it is pinned
        // here and restored in the finally block.
        Thread.CurrentThread.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, source.ReplaceLastOccurrence(find, replace));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }
}
