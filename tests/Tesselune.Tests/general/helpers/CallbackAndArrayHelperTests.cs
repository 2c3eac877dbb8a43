/*
 * Covers the one-shot callback cache and the array helper. The cache collects callbacks under a
 * key, and a successful call uses the key up. The array helper works through ref parameters, so a
 * changed array is a new instance that replaces the caller's variable.
 */
using System;
using System.Collections.Generic;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class CallbackAndArrayHelperTests
{
    [Fact]
    public void CallbackCacheCallsEachCallbackOnce()
    {
        var cache = new CallbackCache<int>();
        var calls = new List<string>();
        // Held in a variable because adding the same delegate twice must leave one entry; two
        // separate lambdas would count as different callbacks.
        Action<int> first = v => calls.Add("first " + v);
        cache.AddCallback("k", first);
        cache.AddCallback("k", first);
        cache.AddCallback("k", v => calls.Add("second " + v));

        Assert.True(cache.Call("k", 3));
        Assert.Equal(new[] { "first 3", "second 3" }, calls);
        Assert.False(cache.Call("k", 4));
        Assert.False(cache.DoesCallersExist("k"));
    }

    /// <summary>
    /// The exception reaches the caller before the key is dropped, so the callback stays registered
    /// until RemoveAll.
    /// </summary>
    [Fact]
    public void AFailingCallbackKeepsTheKey()
    {
        var cache = new CallbackCache<string>();
        cache.AddCallback("k", _ => throw new InvalidOperationException("boom"));
        Assert.Throws<InvalidOperationException>(() => cache.Call("k", "x"));
        Assert.True(cache.DoesCallersExist("k"));
        cache.RemoveAll("k");
        Assert.False(cache.DoesCallersExist("k"));
    }

    [Fact]
    public void ArrayHelperReplacesTheArray()
    {
        int[]? none = null;
        ArrayHelper.AddArrayElement(ref none, 5);
        Assert.Equal(new[] { 5 }, none);

        var array = new[] { 1, 2, 3 };
        var before = array;
        ArrayHelper.AddArrayElement(ref array!, 4);
        Assert.Equal(new[] { 1, 2, 3, 4 }, array);
        Assert.NotSame(before, array);

        ArrayHelper.DeleteArrayElement(ref array, 1);
        Assert.Equal(new[] { 1, 3, 4 }, array);
        // Indexes -1 and 3 lie outside the three elements, so the variable must still hold the
        // very same instance.
        var kept = array;
        ArrayHelper.DeleteArrayElement(ref array, -1);
        ArrayHelper.DeleteArrayElement(ref array, 3);
        Assert.Same(kept, array);

        // Without a value argument the helper creates the new element itself and returns it; a
        // null array counts as empty.
        List<int>[]? lists = null;
        Assert.NotNull(ArrayHelper.AddArrayElement(ref lists));
        Assert.Single(lists!);
    }
}
