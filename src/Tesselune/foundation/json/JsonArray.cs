using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Tesselune.Foundation.Json;

/// <summary>An ordered list of nodes addressed by index; an element may be no node. Nodes are shared, never
/// copied.</summary>
public sealed partial class JsonArray : JsonNode, IEnumerable<JsonNode?>
{
    private readonly List<JsonNode?> _collection;

    public JsonArray()
    {
        _collection = new List<JsonNode?>();
    }

    internal JsonArray(int capacity)
    {
        _collection = new List<JsonNode?>(capacity);
    }

    /// <summary>An array of exactly these items, copied in one move.</summary>
    internal JsonArray(ReadOnlySpan<JsonNode?> items)
    {
        _collection = new List<JsonNode?>(items.Length);
        _collection.AddRange(items);
    }

    public override JsonNodeType NodeType => JsonNodeType.Array;

    public override JsonArray AsArray => this;

    public override JsonNode? this[int index]
    {
        get => _collection[index];
        set => _collection[index] = value;
    }

    public override int Count => _collection.Count;

    public override void AddRange(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var source = node.ToArray();

        // The count is taken first, so an array added to itself is doubled once.
        var count = source.Count;
        for (var i = 0; i < count; i++)
        {
            _collection.Add(source._collection[i]);
        }
    }

    public override JsonArray ToArray() => this;

    public override void Add(JsonNode? node) => _collection.Add(node);

    public override void AddNode(JsonNode? node) => _collection.Add(node);

    public override void Set(int index, JsonNode? node) => _collection[index] = node;

    public override void SetNode(int index, JsonNode? node) => _collection[index] = node;

    public override void Remove(int index) => _collection.RemoveAt(index);

    /// <summary>Removes the first element that is this very node.</summary>
    public override bool Remove(JsonNode? node)
    {
        for (var i = 0; i < _collection.Count; i++)
        {
            if (ReferenceEquals(_collection[i], node))
            {
                _collection.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public override void Clear() => _collection.Clear();

    public override JsonNode? GetNode(int index) => _collection[index];

    public override JsonNode? OptNode(int index) => (uint)index < (uint)_collection.Count ? _collection[index] : null;

    public override bool TryGetNode(int index, [NotNullWhen(true)] out JsonNode? value)
    {
        value = OptNode(index);
        return value is not null;
    }

    public override JsonArray GetArray(int index) => SlotForGet(index).ToArray();

    public override JsonArray? OptArray(int index) => OptNode(index)?.AsArray;

    public override bool TryGetArray(int index, [NotNullWhen(true)] out JsonArray? value)
    {
        value = OptArray(index);
        return value is not null;
    }

    public override JsonObject GetObject(int index) => SlotForGet(index).ToObject();

    public override JsonObject? OptObject(int index) => OptNode(index)?.AsObject;

    public override bool TryGetObject(int index, [NotNullWhen(true)] out JsonObject? value)
    {
        value = OptObject(index);
        return value is not null;
    }

    public List<JsonNode?> GetCollection() => _collection;

    public List<JsonNode?>.Enumerator GetEnumerator() => _collection.GetEnumerator();

    IEnumerator<JsonNode?> IEnumerable<JsonNode?>.GetEnumerator() => _collection.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _collection.GetEnumerator();

    // A missing index is the list's out-of-range error; an element without a node cannot be read as anything.
    private JsonNode SlotForGet(int index) => _collection[index] ?? throw JsonErrors.InvalidCast();
}
