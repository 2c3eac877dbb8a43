using System.Collections;
using System.Collections.Generic;

namespace Tesselune.Foundation.Json;

public sealed partial class JsonArray
{
    /// <summary>The elements in order; fails when the array changes underneath, as the list's own enumeration
    /// does.</summary>
    public struct Enumerator : IEnumerator<JsonNode?>
    {
        private readonly JsonArray _owner;
        private readonly bool _overList;
        private List<JsonNode?>.Enumerator _list;
        private int _index;

        internal Enumerator(JsonArray owner)
        {
            _owner = owner;
            _overList = owner._list is not null;
            _list = _overList ? owner._list!.GetEnumerator() : default;
            _index = 0;
            Current = default;
        }

        public JsonNode? Current { get; private set; }

        object? IEnumerator.Current
        {
            get
            {
                if (_overList)
                {
                    return CurrentOf(ref _list);
                }

                if (_index == 0 || _index == _owner.Count + 1)
                {
                    // The list's own error for a position before the first element or after the last.
                    return ((IEnumerator)new List<JsonNode?>().GetEnumerator()).Current;
                }

                return Current;
            }
        }

        public bool MoveNext()
        {
            if (_overList)
            {
                var moved = _list.MoveNext();
                Current = _list.Current;
                return moved;
            }

            // Begun over the read nodes: nothing could change them until the list was made from them.
            _owner._madeFromRead?.ThrowIfChanged();
            var count = _owner.Count;
            if ((uint)_index < (uint)count)
            {
                Current = _owner._list is { } list ? list[_index] : _owner._read![_index];
                _index++;
                return true;
            }

            _index = count + 1;
            Current = default;
            return false;
        }

        public void Reset()
        {
            if (_overList)
            {
                ResetInPlace(ref _list);
                Current = default;
                return;
            }

            _owner._madeFromRead?.ThrowIfChanged();
            _index = 0;
            Current = default;
        }

        public readonly void Dispose()
        {
        }

        // Called on the field itself: through the interface a copy would be boxed and the copy reset.
        private static void ResetInPlace<T>(ref T enumerator)
            where T : IEnumerator => enumerator.Reset();

        private static object? CurrentOf<T>(ref T enumerator)
            where T : IEnumerator => enumerator.Current;
    }

    /// <summary>Tells whether a list made from read nodes has changed since, the way its own enumeration
    /// does.</summary>
    private sealed class ListMadeFromRead
    {
        private readonly List<JsonNode?>.Enumerator _probe;

        public ListMadeFromRead(List<JsonNode?> list)
        {
            _probe = list.GetEnumerator();
        }

        // A copy is moved, so the probe keeps the list's state as it was made; the list fails it once changed.
        public void ThrowIfChanged()
        {
            var probe = _probe;
            probe.MoveNext();
        }
    }
}
