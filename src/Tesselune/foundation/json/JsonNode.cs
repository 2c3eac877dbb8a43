/*
 * Settles what a node does when asked for children, a container view or a scalar that its kind
 * does not support, and links trees to their text form. Node kinds override what they support;
 * NodeType has no default and must be supplied. The typed keyed writes of this class end in
 * Set(string, JsonNode) and Add(string, JsonNode), which throw here, so a kind with keys has to
 * override both. Parsing and printing each create a formatter for the one call.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tesselune.Foundation.Json;

/// <summary>A node of the JSON document model; every operation of every kind is declared here, so a tree can be
/// walked without casting. An operation that does not apply yields a default or fails with an invalid cast.</summary>
public abstract partial class JsonNode
{
    public abstract JsonNodeType NodeType { get; }

    /// <summary>
    /// Throws on a kind without an override, so string interpolation or logging of such a node
    /// throws as well.
    /// </summary>
    public override string? ToString() => throw JsonErrors.InvalidCast();

    /// <summary>
    /// Null serves as the test for the kind, whereas ToArray() throws on a mismatch.
    /// </summary>
    public virtual JsonArray? AsArray => null;

    public virtual JsonNode? this[int index]
    {
        get => throw JsonErrors.InvalidCast();
        set => throw JsonErrors.InvalidCast();
    }

    /// <summary>
    /// Throws instead of giving 0, so a loop bounded by Count fails on a node without children
    /// rather than skipping it.
    /// </summary>
    public virtual int Count => throw JsonErrors.InvalidCast();

    public virtual JsonObject? AsObject => null;

    public virtual JsonNode? this[string key]
    {
        get => throw JsonErrors.InvalidCast();
        set => throw JsonErrors.InvalidCast();
    }

    /// <summary>
    /// Reading is lenient but writing is not: on a kind without an override the getter gives false
    /// and the setter throws. For AsInt32 this means that += 1 reads 0 and then fails.
    /// </summary>
    public virtual bool AsBoolean
    {
        get => false;
        set => throw JsonErrors.InvalidCast();
    }

    public virtual int AsInt32
    {
        get => 0;
        set => throw JsonErrors.InvalidCast();
    }

    public virtual long AsInt64
    {
        get => 0;
        set => throw JsonErrors.InvalidCast();
    }

    public virtual uint AsUInt32
    {
        get => 0;
        set => throw JsonErrors.InvalidCast();
    }

    public virtual ulong AsUInt64
    {
        get => 0;
        set => throw JsonErrors.InvalidCast();
    }

    public virtual float AsSingle
    {
        get => 0f;
        set => throw JsonErrors.InvalidCast();
    }

    public virtual double AsDouble
    {
        get => 0d;
        set => throw JsonErrors.InvalidCast();
    }

    public virtual string? AsString
    {
        get => null;
        set => throw JsonErrors.InvalidCast();
    }

    // Array operations.

    public virtual void AddRange(JsonNode node) => throw JsonErrors.InvalidCast();

    public virtual JsonArray ToArray() => throw JsonErrors.InvalidCast();

    public virtual void Add(JsonNode? node) => throw JsonErrors.InvalidCast();

    public virtual void AddNode(JsonNode? node) => throw JsonErrors.InvalidCast();

    public virtual void Set(int index, JsonNode? node) => throw JsonErrors.InvalidCast();

    public virtual void SetNode(int index, JsonNode? node) => throw JsonErrors.InvalidCast();

    public virtual void Remove(int index) => throw JsonErrors.InvalidCast();

    public virtual bool Remove(JsonNode? node) => throw JsonErrors.InvalidCast();

    public virtual void Clear() => throw JsonErrors.InvalidCast();

    public virtual JsonNode? GetNode(int index) => throw JsonErrors.InvalidCast();

    public virtual JsonNode? OptNode(int index) => null;

    /// <summary>
    /// The attribute promises a non-null value on true, so an override must return false for a null
    /// element; the keyed TryGetNode makes no such promise.
    /// </summary>
    public virtual bool TryGetNode(int index, [NotNullWhen(true)] out JsonNode? value)
    {
        value = null;
        return false;
    }

    public virtual JsonArray GetArray(int index) => throw JsonErrors.InvalidCast();

    public virtual JsonArray? OptArray(int index) => null;

    public virtual bool TryGetArray(int index, [NotNullWhen(true)] out JsonArray? value)
    {
        value = null;
        return false;
    }

    public virtual JsonObject GetObject(int index) => throw JsonErrors.InvalidCast();

    public virtual JsonObject? OptObject(int index) => null;

    public virtual bool TryGetObject(int index, [NotNullWhen(true)] out JsonObject? value)
    {
        value = null;
        return false;
    }

    // Object operations.

    public virtual JsonObject ToObject() => throw JsonErrors.InvalidCast();

    public virtual void Add(string key, JsonNode? node) => throw JsonErrors.InvalidCast();

    public virtual void AddNode(string key, JsonNode? node) => throw JsonErrors.InvalidCast();

    /// <summary>
    /// Receives the typed keyed writes, Set and SetInt32 alike, but not SetNode or the key indexer,
    /// which have separate bodies and need their own overrides.
    /// </summary>
    public virtual void Set(string key, JsonNode? node) => throw JsonErrors.InvalidCast();

    public virtual void SetNode(string key, JsonNode? node) => throw JsonErrors.InvalidCast();

    public virtual bool Remove(string key) => throw JsonErrors.InvalidCast();

    public virtual JsonNode? GetNode(string key) => throw JsonErrors.InvalidCast();

    /// <summary>
    /// Null can stand for a missing key or for a key without a node; TryGetNode tells them apart.
    /// </summary>
    public virtual JsonNode? OptNode(string key) => null;

    /// <summary>True when the key exists, even when its value is no node.</summary>
    public virtual bool TryGetNode(string key, out JsonNode? value)
    {
        value = null;
        return false;
    }

    public virtual JsonArray GetArray(string key) => throw JsonErrors.InvalidCast();

    public virtual JsonArray? OptArray(string key) => null;

    public virtual bool TryGetArray(string key, [NotNullWhen(true)] out JsonArray? value)
    {
        value = null;
        return false;
    }

    public virtual JsonObject GetObject(string key) => throw JsonErrors.InvalidCast();

    public virtual JsonObject? OptObject(string key) => null;

    public virtual bool TryGetObject(string key, [NotNullWhen(true)] out JsonObject? value)
    {
        value = null;
        return false;
    }

    // Text form entry points.

    /// <summary>Reads the text form; no node for an empty or blank text.</summary>
    public static JsonNode? ParseJsonString(string s) => new JsonStringFormatter().Deserialize(s);

    /// <summary>Reads the text form; false and no node on any error.</summary>
    public static bool TryParseJsonString(string s, out JsonNode? json)
    {
        try
        {
            // Whatever returns without an exception counts as success, so a blank text gives true
            // with a null node and callers must check both. If parsing throws, json is still
            // unassigned, which is why the catch block sets it.
            json = ParseJsonString(s);
            return true;
        }
        catch (System.Exception)
        {
            json = null;
            return false;
        }
    }

    /// <summary>
    /// Not virtual, so the formatter handles every kind from here; its exceptions reach the caller,
    /// unlike those in TryParseJsonString.
    /// </summary>
    public string ToJsonString(bool minify) => new JsonStringFormatter().Serialize(this, minify);
}
