/*
 * Gives a scalar node one block of accessors per target type, all resting on the Convert and Store
 * overloads of the other half of the class. Convert reports a Failure rather than throwing, and
 * each reader treats that differently: the plain form passes it to Check, which throws, the form
 * with a default returns the default, and TryConvert returns false. The As getters use the default
 * form with a zero, false or null. Writers all end in Store, which replaces both the kind and the
 * value.
 */
using System;

namespace Tesselune.Foundation.Json;

// The value blocks of the accessor families, and the non-throwing conversions that the containers use.
public sealed partial class JsonValue
{
    // Boolean
    public override bool AsBoolean
    {
        get => ToBoolean(false);
        set => SetBoolean(value);
    }

    /// <summary>
    /// Arguments run left to right, so Convert fills value before it is passed on; the order must
    /// stay. Text that is no bool throws FormatException, a node without a value an invalid cast.
    /// </summary>
    public override bool ToBoolean() => Check(Convert(out bool value), value, TypeCode.Boolean);

    public override bool ToBoolean(bool defaultValue) => Convert(out bool value) == Failure.None ? value : defaultValue;

    public override void Set(bool value) => SetBoolean(value);

    /// <summary>
    /// The kind changes with the value: a node that held an Int32 reports Boolean afterwards.
    /// </summary>
    public override void SetBoolean(bool value) => Store(value);

    /// <summary>
    /// A JsonValue is converted without exceptions; other nodes go through TryOther, which catches
    /// whatever their ToBoolean throws. A null node gives false.
    /// </summary>
    internal static bool TryConvert(JsonNode? node, out bool value) =>
        node is JsonValue json ? json.Convert(out value) == Failure.None : TryOther(node, static n => n.ToBoolean(), out value);

    // Int32
    public override int AsInt32
    {
        // A failed conversion reads as 0, just like a stored 0; use ToInt32 or TryConvert to tell
        // them apart.
        get => ToInt32(0);
        set => SetInt32(value);
    }

    /// <summary>
    /// Floats round with halves to even, so 2.5 gives 2 and 3.5 gives 4; true gives 1.
    /// </summary>
    public override int ToInt32() => Check(Convert(out int value), value, TypeCode.Int32);

    public override int ToInt32(int defaultValue) => Convert(out int value) == Failure.None ? value : defaultValue;

    public override void Set(int value) => SetInt32(value);

    public override void SetInt32(int value) => Store(value);

    internal static bool TryConvert(JsonNode? node, out int value) =>
        node is JsonValue json ? json.Convert(out value) == Failure.None : TryOther(node, static n => n.ToInt32(), out value);

    // Int64
    public override long AsInt64
    {
        get => ToInt64(0);
        set => SetInt64(value);
    }

    public override long ToInt64() => Check(Convert(out long value), value, TypeCode.Int64);

    public override long ToInt64(long defaultValue) => Convert(out long value) == Failure.None ? value : defaultValue;

    public override void Set(long value) => SetInt64(value);

    /// <summary>
    /// The kind follows the argument type, not its size: 5L is kept as Int64, though Parse would
    /// make "5" an Int32.
    /// </summary>
    public override void SetInt64(long value) => Store(value);

    internal static bool TryConvert(JsonNode? node, out long value) =>
        node is JsonValue json ? json.Convert(out value) == Failure.None : TryOther(node, static n => n.ToInt64(), out value);

    // UInt32
    public override uint AsUInt32
    {
        get => ToUInt32(0);
        set => SetUInt32(value);
    }

    /// <summary>
    /// A stored -1 is out of range and throws OverflowException; it does not wrap to 4294967295.
    /// </summary>
    public override uint ToUInt32() => Check(Convert(out uint value), value, TypeCode.UInt32);

    public override uint ToUInt32(uint defaultValue) => Convert(out uint value) == Failure.None ? value : defaultValue;

    public override void Set(uint value) => SetUInt32(value);

    public override void SetUInt32(uint value) => Store(value);

    internal static bool TryConvert(JsonNode? node, out uint value) =>
        node is JsonValue json ? json.Convert(out value) == Failure.None : TryOther(node, static n => n.ToUInt32(), out value);

    // UInt64
    public override ulong AsUInt64
    {
        get => ToUInt64(0);
        set => SetUInt64(value);
    }

    public override ulong ToUInt64() => Check(Convert(out ulong value), value, TypeCode.UInt64);

    public override ulong ToUInt64(ulong defaultValue) => Convert(out ulong value) == Failure.None ? value : defaultValue;

    public override void Set(ulong value) => SetUInt64(value);

    public override void SetUInt64(ulong value) => Store(value);

    internal static bool TryConvert(JsonNode? node, out ulong value) =>
        node is JsonValue json ? json.Convert(out value) == Failure.None : TryOther(node, static n => n.ToUInt64(), out value);

    // Single
    public override float AsSingle
    {
        get => ToSingle(0f);
        set => SetSingle(value);
    }

    public override float ToSingle() => Check(Convert(out float value), value, TypeCode.Single);

    /// <summary>
    /// A double of 1e300 converts to infinity without a failure, so the default is not used.
    /// </summary>
    public override float ToSingle(float defaultValue) => Convert(out float value) == Failure.None ? value : defaultValue;

    public override void Set(float value) => SetSingle(value);

    public override void SetSingle(float value) => Store(value);

    internal static bool TryConvert(JsonNode? node, out float value) =>
        node is JsonValue json ? json.Convert(out value) == Failure.None : TryOther(node, static n => n.ToSingle(), out value);

    // Double
    public override double AsDouble
    {
        get => ToDouble(0d);
        set => SetDouble(value);
    }

    /// <summary>
    /// Large integers lose precision silently: 9007199254740993 gives 9007199254740992.
    /// </summary>
    public override double ToDouble() => Check(Convert(out double value), value, TypeCode.Double);

    public override double ToDouble(double defaultValue) => Convert(out double value) == Failure.None ? value : defaultValue;

    public override void Set(double value) => SetDouble(value);

    public override void SetDouble(double value) => Store(value);

    internal static bool TryConvert(JsonNode? node, out double value) =>
        node is JsonValue json ? json.Convert(out value) == Failure.None : TryOther(node, static n => n.ToDouble(), out value);

    // String
    public override string? AsString
    {
        get => ToString(null);
        set => SetString(value);
    }

    /// <summary>
    /// Throws for a node without a value, unlike a usual ToString; booleans give "True" or "False",
    /// not the JSON literals.
    /// </summary>
    public override string? ToString() => Check(Convert(out string? value), value, TypeCode.String);

    /// <summary>
    /// A String value without text converts successfully to null, so null comes back here, not the
    /// default.
    /// </summary>
    public override string? ToString(string? defaultValue) => Convert(out string? value) == Failure.None ? value : defaultValue;

    public override void Set(string? value) => SetString(value);

    /// <summary>
    /// Null keeps the String kind without text, which differs from the Empty kind of a new
    /// JsonValue().
    /// </summary>
    public override void SetString(string? value) => Store(value);

    /// <summary>
    /// True may come with a null value, when the node is a String without text.
    /// </summary>
    internal static bool TryConvert(JsonNode? node, out string? value) =>
        node is JsonValue json ? json.Convert(out value) == Failure.None : TryOther(node, static n => n.ToString(), out value);
}
