using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Tesselune.Engine;

/// <summary>A growable array with a count, reused across refills of the same or smaller size.</summary>
internal struct VertexStream<T>
    where T : struct
{
    private T[]? _items;
    private int _count;

    public readonly int Count => _count;

    public readonly ReadOnlySpan<T> Span => _items == null ? ReadOnlySpan<T>.Empty : _items.AsSpan(0, _count);

    public readonly T[] ToArray() => Span.ToArray();

    public void Assign(ReadOnlySpan<T> source)
    {
        if (_items == null || _items.Length < source.Length)
        {
            // Every entry is overwritten below; zeroing large streams first would be wasted work.
            _items = GC.AllocateUninitializedArray<T>(source.Length);
        }

        source.CopyTo(_items);
        _count = source.Length;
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
        }
    }
}
