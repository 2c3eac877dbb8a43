using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tesselune.Engine;

/// <summary>A growable array with a count, reused across refills of the same or smaller size.</summary>
internal struct VertexStream<T>
    where T : struct
{
    // Where the collector starts its large object heap: 85,000 bytes unless the process says otherwise.
    private static readonly long s_largeObjectBytes = LargeObjectBytes();

    private T[]? _items;
    private int _count;
    // The items belong to whoever shared them: never written here, the next assign copies into storage of its own.
    private bool _shared;

    public readonly int Count => _count;

    public readonly ReadOnlySpan<T> Span => _items == null ? ReadOnlySpan<T>.Empty : _items.AsSpan(0, _count);

    public readonly T[] ToArray() => Span.ToArray();

    public void Assign(ReadOnlySpan<T> source)
    {
        if (_items == null || _items.Length < source.Length || _shared)
        {
            // Every entry is overwritten below; zeroing large streams first would be wasted work.
            _items = GC.AllocateUninitializedArray<T>(source.Length, OnPinnedHeap(source.Length));
        }

        source.CopyTo(_items);
        _count = source.Length;
        _shared = false;
    }

    /// <summary>Reads the first count items in place; the owner may keep appending past them, never change them.</summary>
    public void Share(T[] items, int count)
    {
        _items = items;
        _count = count;
        _shared = true;
    }

    public void Assign(List<T> source) => Assign(CollectionsMarshal.AsSpan(source));

    public readonly void CopyTo(List<T> destination)
    {
        destination.Clear();
        if (destination.Capacity < _count)
        {
            destination.Capacity = _count;
        }

        foreach (var item in Span)
        {
            destination.Add(item);
        }
    }

    public void Clear(bool keepStorage)
    {
        _count = 0;
        if (!keepStorage)
        {
            _items = null;
            _shared = false;
        }
    }

    // Large streams go to the pinned heap: like the large object heap it is never compacted, but it has a
    // budget of its own, so a whole artwork's streams no longer push the builders' large scratch lists into
    // a full collection (and the throttled large allocations that come with it) in the middle of a bake.
    // Streams below the large object size stay young objects, as the builders' lists are.
    private static bool OnPinnedHeap(int length) =>
        !RuntimeHelpers.IsReferenceOrContainsReferences<T>() && (long)length * Unsafe.SizeOf<T>() >= s_largeObjectBytes;

    private static long LargeObjectBytes() =>
        GC.GetConfigurationVariables().TryGetValue("LOHThreshold", out var value) && value is long bytes && bytes > 0 ? bytes : 85_000;
}
