using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Tesselune.Foundation.Json;

/// <summary>A map of nodes by text key (ordinal, case-sensitive) that keeps the order in which keys were added;
/// a value may be no node. Nodes are shared, never copied.</summary>
public sealed partial class JsonObject : JsonNode, IEnumerable<KeyValuePair<string, JsonNode?>>
{
    // Most objects hold a handful of members: those are found by a scan, larger ones through an index.
    private const int IndexThreshold = 8;

    /// <summary>Members up to which a reader may check a new key by a scan of those it has gathered.</summary>
    internal const int GatherLimit = IndexThreshold * 2;

    private KeyValuePair<string, JsonNode?>[] _entries;
    private int _count;
    private int _version;
    private Dictionary<string, int>? _index;

    public JsonObject()
    {
        _entries = Array.Empty<KeyValuePair<string, JsonNode?>>();
    }

    internal JsonObject(int capacity)
    {
        _entries = capacity > 0 ? new KeyValuePair<string, JsonNode?>[capacity] : Array.Empty<KeyValuePair<string, JsonNode?>>();
    }

    /// <summary>An object of these members, whose keys the caller knows to be distinct, with room for
    /// <paramref name="capacity"/>.</summary>
    internal JsonObject(ReadOnlySpan<KeyValuePair<string, JsonNode?>> members, int capacity)
    {
        var size = Math.Max(capacity, members.Length);
        _entries = size > 0 ? new KeyValuePair<string, JsonNode?>[size] : Array.Empty<KeyValuePair<string, JsonNode?>>();
        members.CopyTo(_entries);
        _count = members.Length;
        _version = members.Length;
    }

    public override JsonNodeType NodeType => JsonNodeType.Object;

    public override int Count => _count;

    public override JsonObject AsObject => this;

    public override JsonNode? this[string key]
    {
        get => GetNode(key);
        set => Set(key, value);
    }

    /// <summary>Sets every member of <paramref name="node"/> here: existing keys get the new value.</summary>
    public override void AddRange(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var source = node.ToObject();
        var count = source._count;
        for (var i = 0; i < count; i++)
        {
            var member = source._entries[i];
            Set(member.Key, member.Value);
        }
    }

    /// <summary>Removes the first member, in order, whose value is this very node.</summary>
    public override bool Remove(JsonNode? node)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_entries[i].Value, node))
            {
                RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public override void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
        _index = null;
        _version++;
    }

    public override JsonObject ToObject() => this;

    /// <summary>An existing key is a duplicate-key error and leaves the object unchanged.</summary>
    public override void Add(string key, JsonNode? node)
    {
        if (Find(key) >= 0)
        {
            throw DuplicateKey(key);
        }

        Append(key, node);
    }

    internal static ArgumentException DuplicateKey(string key) =>
        new($"An item with the same key has already been added. Key: {key}", nameof(key));

    public override void AddNode(string key, JsonNode? node) => Add(key, node);

    public override void Set(string key, JsonNode? node)
    {
        var index = Find(key);
        if (index < 0)
        {
            Append(key, node);
            return;
        }

        // Replacing a value keeps the member's place, so enumerations in progress stay valid.
        _entries[index] = new KeyValuePair<string, JsonNode?>(key, node);
    }

    public override void SetNode(string key, JsonNode? node) => Set(key, node);

    /// <summary>Later members move up one place.</summary>
    public override bool Remove(string key)
    {
        var index = Find(key);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    public override JsonNode? GetNode(string key)
    {
        var index = Find(key);
        if (index < 0)
        {
            throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");
        }

        return _entries[index].Value;
    }

    public override JsonNode? OptNode(string key) => key is not null && Find(key) is var index and >= 0 ? _entries[index].Value : null;

    public override bool TryGetNode(string key, out JsonNode? value)
    {
        var index = key is null ? -1 : Find(key);
        value = index >= 0 ? _entries[index].Value : null;
        return index >= 0;
    }

    public override JsonArray GetArray(string key) => SlotForGet(key).ToArray();

    public override JsonArray? OptArray(string key) => OptNode(key)?.AsArray;

    public override bool TryGetArray(string key, [NotNullWhen(true)] out JsonArray? value)
    {
        value = OptArray(key);
        return value is not null;
    }

    public override JsonObject GetObject(string key) => SlotForGet(key).ToObject();

    public override JsonObject? OptObject(string key) => OptNode(key)?.AsObject;

    public override bool TryGetObject(string key, [NotNullWhen(true)] out JsonObject? value)
    {
        value = OptObject(key);
        return value is not null;
    }

    /// <summary>The members as a map; changes made through it are changes of this object.</summary>
    public IDictionary<string, JsonNode?> GetCollection() => new MemberMap(this);

    public bool ContainsKey(string key) => Find(key) >= 0;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<string, JsonNode?>> IEnumerable<KeyValuePair<string, JsonNode?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A member without a node cannot be read as anything.
    private JsonNode SlotForGet(string key) => GetNode(key) ?? throw JsonErrors.InvalidCast();

    private int Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_count > IndexThreshold)
        {
            _index ??= BuildIndex();
            return _index.TryGetValue(key, out var found) ? found : -1;
        }

        for (var i = 0; i < _count; i++)
        {
            if (string.Equals(_entries[i].Key, key))
            {
                return i;
            }
        }

        return -1;
    }

    private Dictionary<string, int> BuildIndex()
    {
        var index = new Dictionary<string, int>(_count * 2, StringComparer.Ordinal);
        for (var i = 0; i < _count; i++)
        {
            index.Add(_entries[i].Key, i);
        }

        return index;
    }

    private void Append(string key, JsonNode? node)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, Math.Max(4, _count * 2));
        }

        _entries[_count] = new KeyValuePair<string, JsonNode?>(key, node);
        _index?.Add(key, _count);
        _count++;
        _version++;
    }

    private void RemoveAt(int index)
    {
        _count--;
        Array.Copy(_entries, index + 1, _entries, index, _count - index);
        _entries[_count] = default;
        _index = null;
        _version++;
    }

    /// <summary>The members in order; fails when the object changes underneath.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<string, JsonNode?>>
    {
        private readonly JsonObject _owner;
        private readonly int _version;
        private int _next;

        internal Enumerator(JsonObject owner)
        {
            _owner = owner;
            _version = owner._version;
            _next = 0;
            Current = default;
        }

        public KeyValuePair<string, JsonNode?> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _owner._version)
            {
                throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
            }

            if (_next >= _owner._count)
            {
                return false;
            }

            Current = _owner._entries[_next++];
            return true;
        }

        public void Reset()
        {
            _next = 0;
            Current = default;
        }

        public readonly void Dispose()
        {
        }
    }
}
