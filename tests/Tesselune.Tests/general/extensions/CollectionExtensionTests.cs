/*
 * Pins down the edge cases of the collection extensions: exclusive inserts, shuffling and random
 * picks, comparisons that know about destroyed engine objects, queue-style list calls, and array
 * filling. Random behaviour is tested either by passing in the number source or by checking only
 * what holds for any draw. The engine base class is needed because the comparison tests create and
 * destroy scene objects.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class CollectionExtensionTests : EngineTestBase
{
    /// <summary>
    /// An index past the end appends and a negative one inserts at the front, so neither throws.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 1, 2, 3, 9 })]
    [InlineData(-4, new[] { 9, 1, 2, 3 })]
    [InlineData(1, new[] { 1, 9, 2, 3 })]
    public void InsertExclusiveClampsTheIndex(int index, int[] expected)
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.True(list.InsertExclusive(index, 9));
        Assert.Equal(expected, list);
    }

    [Fact]
    public void ExclusiveAddsKeepDuplicatesOut()
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.False(list.InsertExclusive(0, 2));
        Assert.False(list.AddExclusive(3));
        // The 3 is already there, and the second 4 is refused because the first has just been
        // added.
        list.AddRangeExclusive(new[] { 3, 4, 4 });
        Assert.Equal(new[] { 1, 2, 3, 4 }, list);
    }

    [Fact]
    public void RemoveAtOutOfRangeGivesTheSameArray()
    {
        var array = new[] { 1, 2, 3 };
        // An index out of range returns the very same array, while a valid one returns a shorter
        // array that the caller has to keep.
        Assert.Same(array, array.RemoveAt(3));
        Assert.Same(array, array.RemoveAt(-1));
        Assert.Equal(new[] { 1, 3 }, array.RemoveAt(1));
    }

    [Fact]
    public void ShuffleDrawsFromTheEndDown()
    {
        var draws = new List<int>();
        var list = new List<int> { 1, 2, 3 };
        // The upper bound is exclusive. Always drawing the minimum swaps index 2 with 0, giving 3,
        // 2, 1, and then index 1 with 0, giving 2, 3, 1.
        list.Shuffle((min, max) =>
        {
            draws.Add(max);
            return min;
        });
        Assert.Equal(new[] { 3, 2 }, draws);
        Assert.Equal(new[] { 2, 3, 1 }, list);

        draws.Clear();
        new List<int> { 1 }.Shuffle((_, max) =>
        {
            draws.Add(max);
            return 0;
        });
        new List<int>().Shuffle((_, max) =>
        {
            draws.Add(max);
            return 0;
        });
        // Lists of one or no element must not ask for a number at all.
        Assert.Empty(draws);
    }

    /// <summary>
    /// The count is clamped to between 1 and the list's length, so asking for 0 still gives one
    /// item and asking for 9 gives all five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(9, 5)]
    public void RandomObjectsTakesDistinctPositions(int asked, int expected)
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        var picked = list.RandomObjects(asked);
        Assert.Equal(expected, picked.Count);
        Assert.Equal(expected, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, list));
    }

    [Fact]
    public void ItemAtIndexLinearWalksTheSet()
    {
        var set = new HashSet<string> { "a", "b", "c" };
        // A set has no index, so the position is that of its enumeration order. A null set or an
        // index out of range gives null.
        Assert.Equal(set.Last(), set.ItemAtIndexLinear(2));
        Assert.Null(set.ItemAtIndexLinear(3));
        Assert.Null(set.ItemAtIndexLinear(-1));
        Assert.Null(((HashSet<string>?)null).ItemAtIndexLinear(0));
    }

    [Fact]
    public void EngineObjectComparisonsTreatDestroyedAsNull()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var dead = new SceneObject("dead");
        EngineObject.DestroyImmediate(dead);

        Assert.True(new[] { a, b }.ArrayContains(b));
        // Even the destroyed object itself is not found, although the array holds that very
        // reference.
        Assert.False(new[] { a, dead }.ArrayContains(dead));
        Assert.False(((SceneObject[]?)null).ArrayContains(a));
        // A destroyed entry does not count as a difference from a live one, whereas two different
        // live objects do, as the next line shows.
        Assert.True(new[] { a, dead }.ArrayEqual(new[] { a, b }));
        Assert.False(new[] { a, b }.ArrayEqual(new[] { a, a }));
        Assert.False(new[] { a }.ArrayEqual(new[] { a, b }));
        Assert.True(dead.IsNull());
        Assert.False(a.IsNull());
        Assert.False(new object().IsNull());
    }

    [Fact]
    public void ListAsQueue()
    {
        var list = new List<int>();
        // Taking from an empty list throws, while First on a null list gives the default value.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Dequeue());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Peek());
        list.Enqueue(1);
        list.Enqueue(2);
        Assert.Equal(1, list.Peek());
        Assert.Equal(1, list.Dequeue());
        Assert.Equal(new[] { 2 }, list);
        Assert.Equal(0, ListExtensions.First<int>(null));
    }

    [Fact]
    public void DiffListsBothSidesInOrder()
    {
        // Items only in the first array come first, then those only in the second, each in their
        // own order: 1, then 4 and 5.
        Assert.Equal(new[] { 1, 4, 5 }, new[] { 1, 2, 3 }.Diff(new[] { 3, 4, 2, 5 }));
    }

    [Fact]
    public void FillTwoDimensionalGivesBothIndices()
    {
        var grid = new string[2, 3].FillWith((i, j) => i + "," + j);
        // The callback gets the row and then the column, matching the order of the array's own
        // indices.
        Assert.Equal("1,2", grid[1, 2]);
        Assert.Equal(new[] { 0, 1, 2 }, new int[3].FillWith(i => i));
    }
}
