/*
 * Supplies the fallback behaviour of typed scalar access on a JSON node, one pattern repeated for
 * eight value types. A demand the node cannot meet (To, Get, or a write without a key) throws
 * InvalidCastException, while the lenient reads (Opt, TryGet, or a To with a fallback) answer with
 * a default. Keyed writes work differently: they wrap the scalar in a JsonValue and hand it to the
 * node overload of Set or Add, so a node kind that overrides those two gains the typed keyed
 * writes as well. The remaining forms do not call one another, so a kind overrides each one it
 * supports.
 */
namespace Tesselune.Foundation.Json;

// The typed accessor families, one block per value type.
public abstract partial class JsonNode
{
    // Boolean
    public virtual bool ToBoolean() => throw JsonErrors.InvalidCast();

    /// <summary>
    /// The argument is the answer for a node without a boolean, not an index: ToBoolean(true) gives
    /// true from this body, where ToBoolean() throws.
    /// </summary>
    public virtual bool ToBoolean(bool defaultValue) => defaultValue;

    public virtual void Set(bool value) => throw JsonErrors.InvalidCast();

    /// <summary>
    /// Does not go through Set(bool), so a kind that accepts a new value has to override both names
    /// or they will behave differently.
    /// </summary>
    public virtual void SetBoolean(bool value) => throw JsonErrors.InvalidCast();

    public virtual bool GetBoolean(int index) => throw JsonErrors.InvalidCast();

    public virtual bool OptBoolean(int index) => false;

    /// <summary>
    /// Has its own body instead of sharing one with the single-argument form; overriding one of the
    /// two leaves the other returning its base default.
    /// </summary>
    public virtual bool OptBoolean(int index, bool defaultValue) => defaultValue;

    /// <summary>
    /// Unlike the keyed form, this does not wrap the value and pass it to Set(int, JsonNode), so
    /// overriding the node form alone leaves typed writes by index throwing.
    /// </summary>
    public virtual void Set(int index, bool value) => throw JsonErrors.InvalidCast();

    public virtual void SetBoolean(int index, bool value) => throw JsonErrors.InvalidCast();

    public virtual void Add(bool value) => throw JsonErrors.InvalidCast();

    public virtual void AddBoolean(bool value) => throw JsonErrors.InvalidCast();

    public virtual bool TryGetBoolean(int index, out bool value)
    {
        // Filler that the out parameter requires. A stored false would look the same, so callers
        // have to go by the returned flag.
        value = false;
        return false;
    }

    public virtual bool GetBoolean(string key) => throw JsonErrors.InvalidCast();

    public virtual bool OptBoolean(string key) => false;

    public virtual bool OptBoolean(string key, bool defaultValue) => defaultValue;

    /// <summary>
    /// The JsonValue is built before the kind matters: on a node that does not override Set(string,
    /// JsonNode) it is created first and then the call throws.
    /// </summary>
    public virtual void Set(string key, bool value) => Set(key, new JsonValue(value));

    /// <summary>
    /// Goes straight to Set(string, JsonNode) and not through Set(string, bool), so an override of
    /// that typed overload alone is bypassed by callers of this name.
    /// </summary>
    public virtual void SetBoolean(string key, bool value) => Set(key, new JsonValue(value));

    /// <summary>
    /// Forwards to Add and not to Set, so what happens to a key that already exists is decided by
    /// the kind's override of Add(string, JsonNode).
    /// </summary>
    public virtual void Add(string key, bool value) => Add(key, new JsonValue(value));

    public virtual void AddBoolean(string key, bool value) => Add(key, new JsonValue(value));

    public virtual bool TryGetBoolean(string key, out bool value)
    {
        value = false;
        return false;
    }

    // Int32
    public virtual int ToInt32() => throw JsonErrors.InvalidCast();

    /// <summary>
    /// Easily confused with GetInt32: ToInt32(3) offers 3 as the fallback, while GetInt32(3) asks
    /// for the element at position 3.
    /// </summary>
    public virtual int ToInt32(int defaultValue) => defaultValue;

    public virtual void Set(int value) => throw JsonErrors.InvalidCast();

    public virtual void SetInt32(int value) => throw JsonErrors.InvalidCast();

    public virtual int GetInt32(int index) => throw JsonErrors.InvalidCast();

    public virtual int OptInt32(int index) => 0;

    public virtual int OptInt32(int index, int defaultValue) => defaultValue;

    /// <summary>
    /// With two ints the first is the position: Set(2, 7) means value 7 at index 2, while Set(7)
    /// carries a value and no position.
    /// </summary>
    public virtual void Set(int index, int value) => throw JsonErrors.InvalidCast();

    public virtual void SetInt32(int index, int value) => throw JsonErrors.InvalidCast();

    /// <summary>
    /// The static type of the argument picks the overload: Add(5) binds here, the literal
    /// 3000000000 is a uint and binds to Add(uint), and 5000000000 binds to Add(long).
    /// </summary>
    public virtual void Add(int value) => throw JsonErrors.InvalidCast();

    public virtual void AddInt32(int value) => throw JsonErrors.InvalidCast();

    public virtual bool TryGetInt32(int index, out int value)
    {
        value = 0;
        return false;
    }

    public virtual int GetInt32(string key) => throw JsonErrors.InvalidCast();

    public virtual int OptInt32(string key) => 0;

    public virtual int OptInt32(string key, int defaultValue) => defaultValue;

    public virtual void Set(string key, int value) => Set(key, new JsonValue(value));

    public virtual void SetInt32(string key, int value) => Set(key, new JsonValue(value));

    public virtual void Add(string key, int value) => Add(key, new JsonValue(value));

    public virtual void AddInt32(string key, int value) => Add(key, new JsonValue(value));

    public virtual bool TryGetInt32(string key, out int value)
    {
        value = 0;
        return false;
    }

    // Int64
    public virtual long ToInt64() => throw JsonErrors.InvalidCast();

    public virtual long ToInt64(long defaultValue) => defaultValue;

    public virtual void Set(long value) => throw JsonErrors.InvalidCast();

    public virtual void SetInt64(long value) => throw JsonErrors.InvalidCast();

    public virtual long GetInt64(int index) => throw JsonErrors.InvalidCast();

    public virtual long OptInt64(int index) => 0;

    /// <summary>
    /// An int fallback is widened without loss, so OptInt64(0, -1) gives -1 as a long from this
    /// body.
    /// </summary>
    public virtual long OptInt64(int index, long defaultValue) => defaultValue;

    public virtual void Set(int index, long value) => throw JsonErrors.InvalidCast();

    public virtual void SetInt64(int index, long value) => throw JsonErrors.InvalidCast();

    public virtual void Add(long value) => throw JsonErrors.InvalidCast();

    public virtual void AddInt64(long value) => throw JsonErrors.InvalidCast();

    public virtual bool TryGetInt64(int index, out long value)
    {
        value = 0;
        return false;
    }

    public virtual long GetInt64(string key) => throw JsonErrors.InvalidCast();

    public virtual long OptInt64(string key) => 0;

    public virtual long OptInt64(string key, long defaultValue) => defaultValue;

    public virtual void Set(string key, long value) => Set(key, new JsonValue(value));

    /// <summary>
    /// The name fixes the type: SetInt64("n", 5) widens the literal to long before the JsonValue is
    /// built, while Set("n", 5) binds to the int overload and builds it from an int.
    /// </summary>
    public virtual void SetInt64(string key, long value) => Set(key, new JsonValue(value));

    public virtual void Add(string key, long value) => Add(key, new JsonValue(value));

    public virtual void AddInt64(string key, long value) => Add(key, new JsonValue(value));

    public virtual bool TryGetInt64(string key, out long value)
    {
        value = 0;
        return false;
    }

    // UInt32
    public virtual uint ToUInt32() => throw JsonErrors.InvalidCast();

    /// <summary>
    /// The fallback is unsigned, so a marker such as -1 does not compile here; a caller who needs
    /// one has to pick an unsigned value such as uint.MaxValue, or call TryGetUInt32 where a
    /// position or key applies.
    /// </summary>
    public virtual uint ToUInt32(uint defaultValue) => defaultValue;

    public virtual void Set(uint value) => throw JsonErrors.InvalidCast();

    public virtual void SetUInt32(uint value) => throw JsonErrors.InvalidCast();

    public virtual uint GetUInt32(int index) => throw JsonErrors.InvalidCast();

    public virtual uint OptUInt32(int index) => 0;

    public virtual uint OptUInt32(int index, uint defaultValue) => defaultValue;

    public virtual void Set(int index, uint value) => throw JsonErrors.InvalidCast();

    public virtual void SetUInt32(int index, uint value) => throw JsonErrors.InvalidCast();

    public virtual void Add(uint value) => throw JsonErrors.InvalidCast();

    public virtual void AddUInt32(uint value) => throw JsonErrors.InvalidCast();

    public virtual bool TryGetUInt32(int index, out uint value)
    {
        value = 0;
        return false;
    }

    public virtual uint GetUInt32(string key) => throw JsonErrors.InvalidCast();

    public virtual uint OptUInt32(string key) => 0;

    public virtual uint OptUInt32(string key, uint defaultValue) => defaultValue;

    public virtual void Set(string key, uint value) => Set(key, new JsonValue(value));

    public virtual void SetUInt32(string key, uint value) => Set(key, new JsonValue(value));

    public virtual void Add(string key, uint value) => Add(key, new JsonValue(value));

    public virtual void AddUInt32(string key, uint value) => Add(key, new JsonValue(value));

    public virtual bool TryGetUInt32(string key, out uint value)
    {
        value = 0;
        return false;
    }

    // UInt64
    public virtual ulong ToUInt64() => throw JsonErrors.InvalidCast();

    public virtual ulong ToUInt64(ulong defaultValue) => defaultValue;

    /// <summary>
    /// Takes values above long.MaxValue, 9223372036854775807, which Set(long) cannot hold. A plain
    /// decimal literal binds here only from 9223372036854775808 upwards; smaller ones need a ulong
    /// variable, a suffix or SetUInt64.
    /// </summary>
    public virtual void Set(ulong value) => throw JsonErrors.InvalidCast();

    public virtual void SetUInt64(ulong value) => throw JsonErrors.InvalidCast();

    public virtual ulong GetUInt64(int index) => throw JsonErrors.InvalidCast();

    public virtual ulong OptUInt64(int index) => 0;

    public virtual ulong OptUInt64(int index, ulong defaultValue) => defaultValue;

    public virtual void Set(int index, ulong value) => throw JsonErrors.InvalidCast();

    public virtual void SetUInt64(int index, ulong value) => throw JsonErrors.InvalidCast();

    public virtual void Add(ulong value) => throw JsonErrors.InvalidCast();

    public virtual void AddUInt64(ulong value) => throw JsonErrors.InvalidCast();

    public virtual bool TryGetUInt64(int index, out ulong value)
    {
        value = 0;
        return false;
    }

    public virtual ulong GetUInt64(string key) => throw JsonErrors.InvalidCast();

    public virtual ulong OptUInt64(string key) => 0;

    public virtual ulong OptUInt64(string key, ulong defaultValue) => defaultValue;

    public virtual void Set(string key, ulong value) => Set(key, new JsonValue(value));

    public virtual void SetUInt64(string key, ulong value) => Set(key, new JsonValue(value));

    public virtual void Add(string key, ulong value) => Add(key, new JsonValue(value));

    public virtual void AddUInt64(string key, ulong value) => Add(key, new JsonValue(value));

    public virtual bool TryGetUInt64(string key, out ulong value)
    {
        value = 0;
        return false;
    }

    // Single
    public virtual float ToSingle() => throw JsonErrors.InvalidCast();

    public virtual float ToSingle(float defaultValue) => defaultValue;

    public virtual void Set(float value) => throw JsonErrors.InvalidCast();

    public virtual void SetSingle(float value) => throw JsonErrors.InvalidCast();

    public virtual float GetSingle(int index) => throw JsonErrors.InvalidCast();

    public virtual float OptSingle(int index) => 0f;

    public virtual float OptSingle(int index, float defaultValue) => defaultValue;

    public virtual void Set(int index, float value) => throw JsonErrors.InvalidCast();

    public virtual void SetSingle(int index, float value) => throw JsonErrors.InvalidCast();

    /// <summary>
    /// Needs a float argument such as 1.5f; a bare 1.5 is a double and binds to Add(double).
    /// </summary>
    public virtual void Add(float value) => throw JsonErrors.InvalidCast();

    public virtual void AddSingle(float value) => throw JsonErrors.InvalidCast();

    public virtual bool TryGetSingle(int index, out float value)
    {
        value = 0f;
        return false;
    }

    public virtual float GetSingle(string key) => throw JsonErrors.InvalidCast();

    public virtual float OptSingle(string key) => 0f;

    public virtual float OptSingle(string key, float defaultValue) => defaultValue;

    public virtual void Set(string key, float value) => Set(key, new JsonValue(value));

    /// <summary>
    /// An int argument is converted to float at the call, and float holds consecutive whole numbers
    /// only up to 16777216: SetSingle("n", 16777217) passes on 16777216.
    /// </summary>
    public virtual void SetSingle(string key, float value) => Set(key, new JsonValue(value));

    public virtual void Add(string key, float value) => Add(key, new JsonValue(value));

    public virtual void AddSingle(string key, float value) => Add(key, new JsonValue(value));

    public virtual bool TryGetSingle(string key, out float value)
    {
        value = 0f;
        return false;
    }

    // Double
    public virtual double ToDouble() => throw JsonErrors.InvalidCast();

    public virtual double ToDouble(double defaultValue) => defaultValue;

    public virtual void Set(double value) => throw JsonErrors.InvalidCast();

    public virtual void SetDouble(double value) => throw JsonErrors.InvalidCast();

    public virtual double GetDouble(int index) => throw JsonErrors.InvalidCast();

    public virtual double OptDouble(int index) => 0d;

    /// <summary>
    /// The fallback comes back unchanged, so double.NaN can serve as a marker; test for it with
    /// double.IsNaN, because NaN compares unequal even to itself.
    /// </summary>
    public virtual double OptDouble(int index, double defaultValue) => defaultValue;

    public virtual void Set(int index, double value) => throw JsonErrors.InvalidCast();

    public virtual void SetDouble(int index, double value) => throw JsonErrors.InvalidCast();

    public virtual void Add(double value) => throw JsonErrors.InvalidCast();

    public virtual void AddDouble(double value) => throw JsonErrors.InvalidCast();

    public virtual bool TryGetDouble(int index, out double value)
    {
        value = 0d;
        return false;
    }

    public virtual double GetDouble(string key) => throw JsonErrors.InvalidCast();

    public virtual double OptDouble(string key) => 0d;

    public virtual double OptDouble(string key, double defaultValue) => defaultValue;

    public virtual void Set(string key, double value) => Set(key, new JsonValue(value));

    /// <summary>
    /// A long argument is converted to double at the call, exact for consecutive whole numbers only
    /// up to 2^53: 9007199254740993 arrives as 9007199254740992. SetInt64 keeps such values whole.
    /// </summary>
    public virtual void SetDouble(string key, double value) => Set(key, new JsonValue(value));

    public virtual void Add(string key, double value) => Add(key, new JsonValue(value));

    /// <summary>
    /// A float argument keeps its own rounding when widened: 0.1f arrives as about 0.10000000149,
    /// not as the double 0.1.
    /// </summary>
    public virtual void AddDouble(string key, double value) => Add(key, new JsonValue(value));

    public virtual bool TryGetDouble(string key, out double value)
    {
        value = 0d;
        return false;
    }

    // String
    public virtual string? ToString(string? defaultValue) => defaultValue;

    /// <summary>
    /// A single string is taken as the value and never as a key; a keyed write needs two arguments.
    /// </summary>
    public virtual void Set(string? value) => throw JsonErrors.InvalidCast();

    public virtual void SetString(string? value) => throw JsonErrors.InvalidCast();

    public virtual string? GetString(int index) => throw JsonErrors.InvalidCast();

    public virtual string? OptString(int index) => null;

    public virtual string? OptString(int index, string? defaultValue) => defaultValue;

    public virtual void Set(int index, string? value) => throw JsonErrors.InvalidCast();

    public virtual void SetString(int index, string? value) => throw JsonErrors.InvalidCast();

    /// <summary>
    /// A bare Add(null) does not compile, since the string and JsonNode overloads fit equally well;
    /// cast the null or call AddString or AddNode.
    /// </summary>
    public virtual void Add(string? value) => throw JsonErrors.InvalidCast();

    public virtual void AddString(string? value) => throw JsonErrors.InvalidCast();

    /// <summary>
    /// The out value carries no promise of being non-null on success, so callers check it for null
    /// even when the result is true.
    /// </summary>
    public virtual bool TryGetString(int index, out string? value)
    {
        value = null;
        return false;
    }

    public virtual string? GetString(string key) => throw JsonErrors.InvalidCast();

    public virtual string? OptString(string key) => null;

    public virtual string? OptString(string key, string? defaultValue) => defaultValue;

    /// <summary>
    /// A null string is still wrapped, so Set(string, JsonNode) receives a JsonValue and not a null
    /// node. A bare null literal is ambiguous with the JsonNode overload and needs a cast or
    /// SetString.
    /// </summary>
    public virtual void Set(string key, string? value) => Set(key, new JsonValue(value));

    public virtual void SetString(string key, string? value) => Set(key, new JsonValue(value));

    public virtual void Add(string key, string? value) => Add(key, new JsonValue(value));

    public virtual void AddString(string key, string? value) => Add(key, new JsonValue(value));

    /// <summary>
    /// A base result of false says the same for a missing key and for a kind that has no keys at
    /// all.
    /// </summary>
    public virtual bool TryGetString(string key, out string? value)
    {
        value = null;
        return false;
    }
}
