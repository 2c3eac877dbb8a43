using System;

namespace Tween;

public sealed partial class TweenManager
{
    /// <summary>An item of a <see cref="MutableList{T}"/>, which knows its slot so it can be taken out without a search.</summary>
    internal abstract class ListItem
    {
        internal int Slot = -1;
    }

    /// <summary>
    /// A growable list that stays safe to change while it is walked: items appended during a walk are reached in the
    /// same walk, and removals never make the walk skip or repeat an item.
    /// </summary>
    /// <remarks>
    /// A removal leaves an empty slot that the walk steps over; slots are closed up before the next walk begins (or when
    /// the list must grow outside a walk), so nothing moves under a running walk and no removal costs a shift.
    /// </remarks>
    internal sealed class MutableList<T>
        where T : ListItem
    {
        private T?[] _items;
        private int _count;
        private int _holes;
        private int _currentIndex = -1;
        private bool _walking;

        public MutableList(int capacity)
        {
            _items = new T?[capacity > 0 ? capacity : 1];
        }

        /// <summary>The number of items (empty slots not counted).</summary>
        public int Count => _count - _holes;

        /// <summary>The slot of the walk; -1 when no walk is under way or before its first item.</summary>
        public int CurrentIndex => _currentIndex;

        /// <summary>The number of slots, empty ones included: the bound for a walk by index.</summary>
        public int SlotCount => _count;

        /// <summary>The item in a slot, or null for an empty slot.</summary>
        public T? this[int slot] => _items[slot];

        public void Add(T item)
        {
            if (_count == _items.Length)
            {
                if (!_walking && _holes > 0)
                {
                    Compact();
                }

                if (_count == _items.Length)
                {
                    Array.Resize(ref _items, _items.Length * 2);
                }
            }

            item.Slot = _count;
            _items[_count++] = item;
        }

        public void BeginEnum()
        {
            if (_holes > 0)
            {
                Compact();
            }

            _currentIndex = -1;
            _walking = true;
        }

        public bool NextItem(out T item)
        {
            var items = _items;
            while (++_currentIndex < _count)
            {
                var candidate = items[_currentIndex];
                if (candidate != null)
                {
                    item = candidate;
                    return true;
                }
            }

            item = null!;
            return false;
        }

        public void EndEnum()
        {
            _currentIndex = -1;
            _walking = false;
        }

        public void RemoveAt(int slot)
        {
            var item = _items[slot];
            if (item == null)
            {
                return;
            }

            item.Slot = -1;
            _items[slot] = null;
            _holes++;
        }

        public bool Remove(T item)
        {
            var slot = item.Slot;
            if (slot < 0 || slot >= _count || !ReferenceEquals(_items[slot], item))
            {
                return false;
            }

            RemoveAt(slot);
            return true;
        }

        /// <summary>Empties the list; a walk under way ends at its next step.</summary>
        public void Clear()
        {
            for (var i = 0; i < _count; i++)
            {
                var item = _items[i];
                if (item != null)
                {
                    item.Slot = -1;
                }
            }

            Array.Clear(_items, 0, _count);
            _count = 0;
            _holes = 0;
            _currentIndex = -1;
        }

        private void Compact()
        {
            var items = _items;
            var write = 0;
            for (var read = 0; read < _count; read++)
            {
                var item = items[read];
                if (item == null)
                {
                    continue;
                }

                item.Slot = write;
                items[write++] = item;
            }

            Array.Clear(items, write, _count - write);
            _count = write;
            _holes = 0;
        }
    }
}
