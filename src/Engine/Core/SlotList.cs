using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A list that tolerates removal while it is walked by index: removed items leave a hole
/// that <see cref="Compact"/> closes between walks. Each item remembers its slot through a setter.
/// </summary>
internal sealed class SlotList<T>
    where T : class
{
    private readonly List<T?> _items = new();
    private readonly Action<T, int> _setSlot;
    private int _holes;

    public SlotList(Action<T, int> setSlot)
    {
        _setSlot = setSlot;
    }

    public int Count => _items.Count;

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        _setSlot(item, _items.Count);
        _items.Add(item);
    }

    public void RemoveAt(int slot)
    {
        if (slot < 0 || slot >= _items.Count)
        {
            return;
        }

        var item = _items[slot];
        if (item is null)
        {
            return;
        }

        _items[slot] = null;
        _setSlot(item, -1);
        _holes++;
    }

    public void Compact()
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

            _items[write] = item;
            _setSlot(item, write);
            write++;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }

    public void Clear()
    {
        foreach (var item in _items)
        {
            if (item is not null)
            {
                _setSlot(item, -1);
            }
        }

        _items.Clear();
        _holes = 0;
    }

    /// <summary>Copies the live items, for walks that may run arbitrary code.</summary>
    public void CopyTo(List<T> target)
    {
        foreach (var item in _items)
        {
            if (item is not null)
            {
                target.Add(item);
            }
        }
    }
}
