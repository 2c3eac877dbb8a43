using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Tesselune.Foundation.Json;

/// <summary>An ordered list of nodes addressed by index; an element may be no node. Nodes are shared, never
/// copied.</summary>
public sealed partial class JsonArray : JsonNode, IEnumerable<JsonNode?>
{
    // A read document holds thousands of arrays that are only ever read: those keep their nodes in one array of
    // the exact size, and the list that every other use works on is made from it when one is first needed.
    private JsonNode?[]? _read;
    private List<JsonNode?>? _list;

    // Set when the list was made from read nodes, for enumerations that began before it.
    private ListMadeFromRead? _madeFromRead;

    public JsonArray()
    {
        _list = new List<JsonNode?>();
    }

    internal JsonArray(int capacity)
    {
        _list = new List<JsonNode?>(capacity);
    }

    /// <summary>An array of exactly these items, copied in one move.</summary>
    internal JsonArray(ReadOnlySpan<JsonNode?> items)
    {
        _read = items.ToArray();
    }

    public override JsonNodeType NodeType => JsonNodeType.Array;

    public override JsonArray AsArray => this;

    public override JsonNode? this[int index]
    {
        get => GetNode(index);
        set => Items[index] = value;
    }

    public override int Count => _list?.Count ?? _read!.Length;

    public override void AddRange(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var source = node.ToArray();

        // The count is taken first, so an array added to itself is doubled once.
        var count = source.Count;
        var items = Items;
        for (var i = 0; i < count; i++)
        {
            items.Add(source[i]);
        }
    }

    public override JsonArray ToArray() => this;

    public override void Add(JsonNode? node) => Items.Add(node);

    public override void AddNode(JsonNode? node) => Items.Add(node);

    public override void Set(int index, JsonNode? node) => Items[index] = node;

    public override void SetNode(int index, JsonNode? node) => Items[index] = node;

    public override void Remove(int index) => Items.RemoveAt(index);

    /// <summary>Removes the first element that is this very node.</summary>
    public override bool Remove(JsonNode? node)
    {
        var items = Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], node))
            {
                items.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public override void Clear() => Items.Clear();

    public override JsonNode? GetNode(int index)
    {
        if (_list is { } list)
        {
            return list[index];
        }

        var read = _read!;
        if ((uint)index < (uint)read.Length)
        {
            return read[index];
        }

        // The list's own out-of-range error, without making this array's list for it.
        return new List<JsonNode?>()[index];
    }

    public override JsonNode? OptNode(int index) => (uint)index < (uint)Count ? GetNode(index) : null;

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

    /// <summary>The elements as a list; changes made through it are changes of this array.</summary>
    public List<JsonNode?> GetCollection() => Items;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<JsonNode?> IEnumerable<JsonNode?>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private List<JsonNode?> Items => _list ?? MakeList();

    private List<JsonNode?> MakeList()
    {
        var list = new List<JsonNode?>(_read!);
        _madeFromRead = new ListMadeFromRead(list);
        _list = list;
        _read = null;
        return list;
    }

    // A missing index is the list's out-of-range error; an element without a node cannot be read as anything.
    private JsonNode SlotForGet(int index) => GetNode(index) ?? throw JsonErrors.InvalidCast();
}
