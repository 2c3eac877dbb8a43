/*
 * Gives typed access to array elements, with the same set of methods for each value type. Get
 * methods go through SlotForGet and throw for an index out of range or an element without a node;
 * Opt methods go through OptNode and return the default in both cases. Set and Add methods wrap
 * the value in a new JsonValue and hand it to the node overloads, which work on the array's list
 * and create it first if the array still holds only read nodes.
 */
namespace Tesselune.Foundation.Json;

// The value blocks of the accessor families by index.
public sealed partial class JsonArray
{
    // Boolean
    public override bool GetBoolean(int index) => SlotForGet(index).ToBoolean();

    public override bool OptBoolean(int index) => OptBoolean(index, false);

    /// <summary>
    /// The default is used twice: directly when there is no node, and as the argument of the node's
    /// own conversion when there is one.
    /// </summary>
    public override bool OptBoolean(int index, bool defaultValue) => OptNode(index) is { } node ? node.ToBoolean(defaultValue) : defaultValue;

    public override void Set(int index, bool value) => SetBoolean(index, value);

    /// <summary>
    /// The JsonValue wrapper selects the Set overload for nodes. Passing the bare bool would select
    /// Set(int, bool), which calls this method again without end. The other Set and Add pairs rely
    /// on the same step.
    /// </summary>
    public override void SetBoolean(int index, bool value) => Set(index, new JsonValue(value));

    public override void Add(bool value) => AddBoolean(value);

    public override void AddBoolean(bool value) => Add(new JsonValue(value));

    /// <summary>
    /// OptNode turns a bad index into null instead of an exception, so TryConvert decides the
    /// result for a missing element as well.
    /// </summary>
    public override bool TryGetBoolean(int index, out bool value) => JsonValue.TryConvert(OptNode(index), out value);

    // Int32
    public override int GetInt32(int index) => SlotForGet(index).ToInt32();

    public override int OptInt32(int index) => OptInt32(index, 0);

    /// <summary>
    /// For an array of one element, index 3 with default 5 gives 5. Index -1 does too, since
    /// OptNode compares indices as unsigned numbers.
    /// </summary>
    public override int OptInt32(int index, int defaultValue) => OptNode(index) is { } node ? node.ToInt32(defaultValue) : defaultValue;

    public override void Set(int index, int value) => SetInt32(index, value);

    /// <summary>
    /// Replaces the element's node rather than changing it, so a holder of the former node sees no
    /// difference. The index must already exist, as setting does not extend the array.
    /// </summary>
    public override void SetInt32(int index, int value) => Set(index, new JsonValue(value));

    public override void Add(int value) => AddInt32(value);

    public override void AddInt32(int value) => Add(new JsonValue(value));

    public override bool TryGetInt32(int index, out int value) => JsonValue.TryConvert(OptNode(index), out value);

    // Int64
    public override long GetInt64(int index) => SlotForGet(index).ToInt64();

    public override long OptInt64(int index) => OptInt64(index, 0);

    public override long OptInt64(int index, long defaultValue) => OptNode(index) is { } node ? node.ToInt64(defaultValue) : defaultValue;

    /// <summary>
    /// The static type of the argument picks the overload and thereby the JsonValue constructor: 5
    /// is stored through the int one, 5L through this one.
    /// </summary>
    public override void Set(int index, long value) => SetInt64(index, value);

    public override void SetInt64(int index, long value) => Set(index, new JsonValue(value));

    public override void Add(long value) => AddInt64(value);

    public override void AddInt64(long value) => Add(new JsonValue(value));

    public override bool TryGetInt64(int index, out long value) => JsonValue.TryConvert(OptNode(index), out value);

    // UInt32
    public override uint GetUInt32(int index) => SlotForGet(index).ToUInt32();

    public override uint OptUInt32(int index) => OptUInt32(index, 0);

    public override uint OptUInt32(int index, uint defaultValue) => OptNode(index) is { } node ? node.ToUInt32(defaultValue) : defaultValue;

    public override void Set(int index, uint value) => SetUInt32(index, value);

    public override void SetUInt32(int index, uint value) => Set(index, new JsonValue(value));

    public override void Add(uint value) => AddUInt32(value);

    /// <summary>
    /// Appends at the end, so the new element's index is the count before the call.
    /// </summary>
    public override void AddUInt32(uint value) => Add(new JsonValue(value));

    public override bool TryGetUInt32(int index, out uint value) => JsonValue.TryConvert(OptNode(index), out value);

    // UInt64
    public override ulong GetUInt64(int index) => SlotForGet(index).ToUInt64();

    public override ulong OptUInt64(int index) => OptUInt64(index, 0);

    public override ulong OptUInt64(int index, ulong defaultValue) => OptNode(index) is { } node ? node.ToUInt64(defaultValue) : defaultValue;

    public override void Set(int index, ulong value) => SetUInt64(index, value);

    public override void SetUInt64(int index, ulong value) => Set(index, new JsonValue(value));

    public override void Add(ulong value) => AddUInt64(value);

    public override void AddUInt64(ulong value) => Add(new JsonValue(value));

    public override bool TryGetUInt64(int index, out ulong value) => JsonValue.TryConvert(OptNode(index), out value);

    // Single
    public override float GetSingle(int index) => SlotForGet(index).ToSingle();

    public override float OptSingle(int index) => OptSingle(index, 0f);

    public override float OptSingle(int index, float defaultValue) => OptNode(index) is { } node ? node.ToSingle(defaultValue) : defaultValue;

    public override void Set(int index, float value) => SetSingle(index, value);

    public override void SetSingle(int index, float value) => Set(index, new JsonValue(value));

    public override void Add(float value) => AddSingle(value);

    public override void AddSingle(float value) => Add(new JsonValue(value));

    public override bool TryGetSingle(int index, out float value) => JsonValue.TryConvert(OptNode(index), out value);

    // Double
    public override double GetDouble(int index) => SlotForGet(index).ToDouble();

    public override double OptDouble(int index) => OptDouble(index, 0d);

    public override double OptDouble(int index, double defaultValue) => OptNode(index) is { } node ? node.ToDouble(defaultValue) : defaultValue;

    public override void Set(int index, double value) => SetDouble(index, value);

    public override void SetDouble(int index, double value) => Set(index, new JsonValue(value));

    public override void Add(double value) => AddDouble(value);

    public override void AddDouble(double value) => Add(new JsonValue(value));

    public override bool TryGetDouble(int index, out double value) => JsonValue.TryConvert(OptNode(index), out value);

    // String
    public override string? GetString(int index) => SlotForGet(index).ToString();

    /// <summary>
    /// Null comes back for an index out of range and for an element without a node alike;
    /// TryGetNode can tell whether a node is there.
    /// </summary>
    public override string? OptString(int index) => OptString(index, null);

    public override string? OptString(int index, string? defaultValue) => OptNode(index) is { } node ? node.ToString(defaultValue) : defaultValue;

    public override void Set(int index, string? value) => SetString(index, value);

    /// <summary>
    /// A null text is still wrapped, so the element holds a node and SlotForGet accepts it. Use
    /// SetNode with null to store an element without a node.
    /// </summary>
    public override void SetString(int index, string? value) => Set(index, new JsonValue(value));

    public override void Add(string? value) => AddString(value);

    /// <summary>
    /// As with SetString, null adds a JsonValue without text, not an empty slot, and Count grows by
    /// one.
    /// </summary>
    public override void AddString(string? value) => Add(new JsonValue(value));

    public override bool TryGetString(int index, out string? value) => JsonValue.TryConvert(OptNode(index), out value);
}
