using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// An ordered list (children, scene roots) whose removal is O(1): each item remembers its slot, a removed
/// item leaves a hole, and the holes close, keeping the order, before the next read. Reads therefore see
/// exactly what eager removal would leave. A struct kept in a mutable field, so reading a node's children
/// costs no extra hop; never copy it.
/// </summary>
internal struct SiblingList<T>
    where T : class, ISiblingSlot
{
    private const int MinHolesToCompactOnAdd = 16;

    private readonly List<T> _items;
    private int _holes;

    public SiblingList()
    {
        _items = new List<T>();
        _holes = 0;
    }

    public readonly int Count => _items.Count - _holes;

    public T this[int index]
    {
        get
        {
            Compact();
            return _items[index];
        }

        set
        {
            Compact();
            _items[index].SiblingSlot = -1;
            _items[index] = value;
            value.SiblingSlot = index;
        }
    }

    public void Add(T item)
    {
        // Lists only ever added to and removed from still give their holes back.
        if (_holes >= MinHolesToCompactOnAdd && _holes * 2 >= _items.Count)
        {
            Compact();
        }

        item.SiblingSlot = _items.Count;
        _items.Add(item);
    }

    public readonly bool Contains(T item) => RawIndexOf(item) >= 0;

    public int IndexOf(T item)
    {
        Compact();
        return RawIndexOf(item);
    }

    public bool Remove(T item)
    {
        var slot = RawIndexOf(item);
        if (slot < 0)
        {
            return false;
        }

        if (slot == _items.Count - 1)
        {
            _items.RemoveAt(slot);
        }
        else
        {
            // The write bumps the list's version, so a foreach over it fails as it would after a real removal.
            _items[slot] = null!;
            _holes++;
        }

        item.SiblingSlot = -1;
        return true;
    }

    /// <summary>Moves item to index (clamped); false when it is not in the list.</summary>
    public bool Move(T item, int index)
    {
        Compact();
        var from = RawIndexOf(item);
        if (from < 0)
        {
            return false;
        }

        _items.RemoveAt(from);
        var to = Math.Clamp(index, 0, _items.Count);
        _items.Insert(to, item);
        var first = Math.Min(from, to);
        var last = Math.Max(from, to);
        for (var i = first; i <= last; i++)
        {
            _items[i].SiblingSlot = i;
        }

        return true;
    }

    public void Clear()
    {
        foreach (var item in _items)
        {
            if (item is not null)
            {
                item.SiblingSlot = -1;
            }
        }

        _items.Clear();
        _holes = 0;
    }

    public T[] ToArray()
    {
        Compact();
        return _items.ToArray();
    }

    public void CopyTo(List<T> target)
    {
        Compact();
        target.AddRange(_items);
    }

    public List<T>.Enumerator GetEnumerator()
    {
        Compact();
        return _items.GetEnumerator();
    }

    private readonly int RawIndexOf(T item)
    {
        var slot = item.SiblingSlot;
        if ((uint)slot < (uint)_items.Count && ReferenceEquals(_items[slot], item))
        {
            return slot;
        }

        // A stale slot (the item was also put in another list) falls back to a search.
        return slot < 0 ? -1 : _items.IndexOf(item);
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            if (write != read)
            {
                _items[write] = item;
                item.SiblingSlot = write;
            }

            write++;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
