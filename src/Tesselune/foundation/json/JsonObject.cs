using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Tesselune.Foundation.Json;

/// <summary>A map of nodes by text key (ordinal, case-sensitive) that keeps the order in which keys were added;
/// a value may be no node. Nodes are shared, never copied.</summary>
public sealed partial class JsonObject : JsonNode, IEnumerable<KeyValuePair<string, JsonNode?>>
{
    private readonly OrderedDictionary<string, JsonNode?> _collection;

    public JsonObject()
    {
        _collection = new OrderedDictionary<string, JsonNode?>(StringComparer.Ordinal);
    }

    internal JsonObject(int capacity)
    {
        _collection = new OrderedDictionary<string, JsonNode?>(capacity, StringComparer.Ordinal);
    }

    public override JsonNodeType NodeType => JsonNodeType.Object;

    public override int Count => _collection.Count;

    public override JsonObject AsObject => this;

    public override JsonNode? this[string key]
    {
        get => _collection[key];
        set => _collection[key] = value;
    }

    /// <summary>Sets every member of <paramref name="node"/> here: existing keys get the new value.</summary>
    public override void AddRange(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var source = node.ToObject();
        var count = source._collection.Count;
        for (var i = 0; i < count; i++)
        {
            var member = source._collection.GetAt(i);
            _collection[member.Key] = member.Value;
        }
    }

    /// <summary>Removes the first member, in order, whose value is this very node.</summary>
    public override bool Remove(JsonNode? node)
    {
        for (var i = 0; i < _collection.Count; i++)
        {
            if (ReferenceEquals(_collection.GetAt(i).Value, node))
            {
                _collection.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public override void Clear() => _collection.Clear();

    public override JsonObject ToObject() => this;

    /// <summary>An existing key is a duplicate-key error and leaves the object unchanged.</summary>
    public override void Add(string key, JsonNode? node) => _collection.Add(key, node);

    public override void AddNode(string key, JsonNode? node) => _collection.Add(key, node);

    public override void Set(string key, JsonNode? node) => _collection[key] = node;

    public override void SetNode(string key, JsonNode? node) => _collection[key] = node;

    public override bool Remove(string key) => _collection.Remove(key);

    public override JsonNode? GetNode(string key) => _collection[key];

    public override JsonNode? OptNode(string key) => key is not null && _collection.TryGetValue(key, out var node) ? node : null;

    public override bool TryGetNode(string key, out JsonNode? value)
    {
        value = null;
        return key is not null && _collection.TryGetValue(key, out value);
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

    public OrderedDictionary<string, JsonNode?> GetCollection() => _collection;

    public bool ContainsKey(string key) => _collection.ContainsKey(key);

    public OrderedDictionary<string, JsonNode?>.Enumerator GetEnumerator() => _collection.GetEnumerator();

    IEnumerator<KeyValuePair<string, JsonNode?>> IEnumerable<KeyValuePair<string, JsonNode?>>.GetEnumerator() => _collection.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _collection.GetEnumerator();

    // A missing key is the map's key-not-found error; a member without a node cannot be read as anything.
    private JsonNode SlotForGet(string key) => _collection[key] ?? throw JsonErrors.InvalidCast();
}
