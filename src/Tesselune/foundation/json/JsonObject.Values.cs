/*
 * Reads members as typed values by key, in three families that differ in how they treat absence.
 * Get goes through SlotForGet, which throws for a missing key and for a member without a node, and
 * then converts the node. Opt looks the node up with OptNode and returns the default when there is
 * none. TryGet hands the OptNode result, null included, to JsonValue.TryConvert, which decides
 * both the result and the value.
 */
namespace Tesselune.Foundation.Json;

// The value blocks of the accessor families by key.
public sealed partial class JsonObject
{
    // Boolean
    public override bool GetBoolean(string key) => SlotForGet(key).ToBoolean();

    /// <summary>
    /// The forms without a default pass the type's plain value on, so the lookup is written once
    /// per type, in the longer overload.
    /// </summary>
    public override bool OptBoolean(string key) => OptBoolean(key, false);

    /// <summary>
    /// The default serves twice: it is returned here when there is no node, and passed to the
    /// node's own conversion when there is one.
    /// </summary>
    public override bool OptBoolean(string key, bool defaultValue) => OptNode(key) is { } node ? node.ToBoolean(defaultValue) : defaultValue;

    public override bool TryGetBoolean(string key, out bool value) => JsonValue.TryConvert(OptNode(key), out value);

    // Int32
    public override int GetInt32(string key) => SlotForGet(key).ToInt32();

    public override int OptInt32(string key) => OptInt32(key, 0);

    /// <summary>
    /// A null key also gives the default, since OptNode accepts it, while GetInt32 throws
    /// ArgumentNullException from Find.
    /// </summary>
    public override int OptInt32(string key, int defaultValue) => OptNode(key) is { } node ? node.ToInt32(defaultValue) : defaultValue;

    public override bool TryGetInt32(string key, out int value) => JsonValue.TryConvert(OptNode(key), out value);

    // Int64
    public override long GetInt64(string key) => SlotForGet(key).ToInt64();

    public override long OptInt64(string key) => OptInt64(key, 0);

    public override long OptInt64(string key, long defaultValue) => OptNode(key) is { } node ? node.ToInt64(defaultValue) : defaultValue;

    /// <summary>
    /// The lookup itself does not throw for a null or missing key; both reach TryConvert as a null
    /// node.
    /// </summary>
    public override bool TryGetInt64(string key, out long value) => JsonValue.TryConvert(OptNode(key), out value);

    // UInt32
    public override uint GetUInt32(string key) => SlotForGet(key).ToUInt32();

    public override uint OptUInt32(string key) => OptUInt32(key, 0);

    public override uint OptUInt32(string key, uint defaultValue) => OptNode(key) is { } node ? node.ToUInt32(defaultValue) : defaultValue;

    public override bool TryGetUInt32(string key, out uint value) => JsonValue.TryConvert(OptNode(key), out value);

    // UInt64
    public override ulong GetUInt64(string key) => SlotForGet(key).ToUInt64();

    /// <summary>
    /// For a missing key this gives 0, the same as for a stored zero.
    /// </summary>
    public override ulong OptUInt64(string key) => OptUInt64(key, 0);

    public override ulong OptUInt64(string key, ulong defaultValue) => OptNode(key) is { } node ? node.ToUInt64(defaultValue) : defaultValue;

    public override bool TryGetUInt64(string key, out ulong value) => JsonValue.TryConvert(OptNode(key), out value);

    // Single
    public override float GetSingle(string key) => SlotForGet(key).ToSingle();

    public override float OptSingle(string key) => OptSingle(key, 0f);

    public override float OptSingle(string key, float defaultValue) => OptNode(key) is { } node ? node.ToSingle(defaultValue) : defaultValue;

    public override bool TryGetSingle(string key, out float value) => JsonValue.TryConvert(OptNode(key), out value);

    // Double
    public override double GetDouble(string key) => SlotForGet(key).ToDouble();

    public override double OptDouble(string key) => OptDouble(key, 0d);

    /// <summary>
    /// For {"a":null} held as a member without a node, a default of 1.5 comes back as 1.5, while
    /// GetDouble throws an invalid cast.
    /// </summary>
    public override double OptDouble(string key, double defaultValue) => OptNode(key) is { } node ? node.ToDouble(defaultValue) : defaultValue;

    public override bool TryGetDouble(string key, out double value) => JsonValue.TryConvert(OptNode(key), out value);

    // String
    public override string? GetString(string key) => SlotForGet(key).ToString();

    public override string? OptString(string key) => OptString(key, null);

    /// <summary>
    /// With a null default, the caller must be ready for null; GetString instead throws when the
    /// member is missing or has no node.
    /// </summary>
    public override string? OptString(string key, string? defaultValue) => OptNode(key) is { } node ? node.ToString(defaultValue) : defaultValue;

    public override bool TryGetString(string key, out string? value) => JsonValue.TryConvert(OptNode(key), out value);
}
