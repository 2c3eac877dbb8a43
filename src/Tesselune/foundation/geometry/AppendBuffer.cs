using System;

namespace Strata.Geometry;

/// <summary>
/// A list that only grows, over an array a mesh can share as it is: entries below the count are never written
/// again, so a mesh reading the first entries in place sees them unchanged while more are appended.
/// A struct kept in a mutable field; never copy it.
/// </summary>
internal struct AppendBuffer<T>
    where T : struct
{
    private T[] _items;
    private int _count;

    public AppendBuffer(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        // Only entries below the count are ever read, and each is written when it is appended.
        _items = GC.AllocateUninitializedArray<T>(capacity);
        _count = 0;
    }

    public readonly int Count => _count;

    /// <summary>The storage; the entries past <see cref="Count"/> are not yet written.</summary>
    public readonly T[] Items => _items;

    public readonly ReadOnlySpan<T> Span => _items.AsSpan(0, _count);

    /// <summary>How many entries fit before the storage has to grow.</summary>
    public readonly int Room => _items.Length - _count;

    /// <summary>Appends count entries and hands them out to be written.</summary>
    public Span<T> Grow(int count)
    {
        var room = Reserve(count);
        _count += count;
        return room;
    }

    /// <summary>Room for count entries past the end, to be written and then counted in by <see cref="Commit"/>.</summary>
    public Span<T> Reserve(int count)
    {
        var end = checked(_count + count);
        if (end > _items.Length)
        {
            var doubled = (int)Math.Min(Math.Max(4L, 2L * _items.Length), Array.MaxLength);
            MoveTo(Math.Max(end, doubled));
        }

        return _items.AsSpan(_count, count);
    }

    /// <summary>
    /// Makes room for count more entries, growing the storage to exactly that when it has less: for a known last
    /// batch, which doubling would leave half unused.
    /// </summary>
    public void EnsureRoom(int count)
    {
        var end = checked(_count + count);
        if (end > _items.Length)
        {
            MoveTo(end);
        }
    }

    // A new array rather than a resized one in place: a mesh may still read the old one.
    private void MoveTo(int capacity)
    {
        var grown = GC.AllocateUninitializedArray<T>(capacity);
        Span.CopyTo(grown);
        _items = grown;
    }

    /// <summary>Counts in the first count entries of the room <see cref="Reserve"/> gave.</summary>
    public void Commit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _items.Length - _count);
        _count += count;
    }
}
