/*
 * Reads and writes typed values at a path by first resolving the object that holds the last
 * segment and then calling that object's accessor with the last key. Get throws when an object on
 * the way is missing, and leaves a missing last key to the parent's getter. Opt turns an
 * unresolved path into the default, and Set creates the objects it needs. Each line relies on the
 * receiver being evaluated first, so that key is assigned before the accessor call uses it.
 */
namespace Tesselune.Foundation.Json;

// The value blocks of the path families.
public sealed partial class JsonObject
{
    // Boolean
    public bool GetBooleanFromPath(string path) => ParentForGet(path, out var key).GetBoolean(key);

    public bool OptBooleanFromPath(string path) => OptBooleanFromPath(path, false);

    /// <summary>
    /// The default is used at two levels: here when the path is null or an object on the way is
    /// missing, and inside the parent's OptBoolean when the last key gives no node.
    /// </summary>
    public bool OptBooleanFromPath(string path, bool defaultValue) => ParentForOpt(path, out var key) is { } parent ? parent.OptBoolean(key, defaultValue) : defaultValue;

    /// <summary>
    /// Resolving the parent may already change the tree: with a number stored under "a", setting
    /// "a/b" replaces that number by a new object.
    /// </summary>
    public void SetBooleanToPath(string path, bool value) => ParentForSet(path, out var key).Set(key, value);

    // Int32
    public int GetInt32FromPath(string path) => ParentForGet(path, out var key).GetInt32(key);

    public int OptInt32FromPath(string path) => OptInt32FromPath(path, 0);

    /// <summary>
    /// With {"a":{}} and a default of 5, "a/b" resolves to the inner object and key "b", whose
    /// OptInt32 finds no node and gives 5; "x/b" has no parent and gives 5 here.
    /// </summary>
    public int OptInt32FromPath(string path, int defaultValue) => ParentForOpt(path, out var key) is { } parent ? parent.OptInt32(key, defaultValue) : defaultValue;

    public void SetInt32ToPath(string path, int value) => ParentForSet(path, out var key).Set(key, value);

    // Int64
    public long GetInt64FromPath(string path) => ParentForGet(path, out var key).GetInt64(key);

    public long OptInt64FromPath(string path) => OptInt64FromPath(path, 0);

    public long OptInt64FromPath(string path, long defaultValue) => ParentForOpt(path, out var key) is { } parent ? parent.OptInt64(key, defaultValue) : defaultValue;

    /// <summary>
    /// On an empty object, "a.b" first adds an object under "a", then passes "b" and the value to
    /// that object's Set.
    /// </summary>
    public void SetInt64ToPath(string path, long value) => ParentForSet(path, out var key).Set(key, value);

    // UInt32
    public uint GetUInt32FromPath(string path) => ParentForGet(path, out var key).GetUInt32(key);

    public uint OptUInt32FromPath(string path) => OptUInt32FromPath(path, 0);

    public uint OptUInt32FromPath(string path, uint defaultValue) => ParentForOpt(path, out var key) is { } parent ? parent.OptUInt32(key, defaultValue) : defaultValue;

    public void SetUInt32ToPath(string path, uint value) => ParentForSet(path, out var key).Set(key, value);

    // UInt64
    public ulong GetUInt64FromPath(string path) => ParentForGet(path, out var key).GetUInt64(key);

    /// <summary>
    /// A result of 0 does not tell a stored zero from a missing member; pass a default outside the
    /// expected values where that matters.
    /// </summary>
    public ulong OptUInt64FromPath(string path) => OptUInt64FromPath(path, 0);

    public ulong OptUInt64FromPath(string path, ulong defaultValue) => ParentForOpt(path, out var key) is { } parent ? parent.OptUInt64(key, defaultValue) : defaultValue;

    public void SetUInt64ToPath(string path, ulong value) => ParentForSet(path, out var key).Set(key, value);

    // Single
    public float GetSingleFromPath(string path) => ParentForGet(path, out var key).GetSingle(key);

    public float OptSingleFromPath(string path) => OptSingleFromPath(path, 0f);

    public float OptSingleFromPath(string path, float defaultValue) => ParentForOpt(path, out var key) is { } parent ? parent.OptSingle(key, defaultValue) : defaultValue;

    public void SetSingleToPath(string path, float value) => ParentForSet(path, out var key).Set(key, value);

    // Double
    public double GetDoubleFromPath(string path) => ParentForGet(path, out var key).GetDouble(key);

    public double OptDoubleFromPath(string path) => OptDoubleFromPath(path, 0d);

    public double OptDoubleFromPath(string path, double defaultValue) => ParentForOpt(path, out var key) is { } parent ? parent.OptDouble(key, defaultValue) : defaultValue;

    public void SetDoubleToPath(string path, double value) => ParentForSet(path, out var key).Set(key, value);

    // String
    public string? GetStringFromPath(string path) => ParentForGet(path, out var key).GetString(key);

    /// <summary>
    /// Null is the default here, so a missing path gives null instead of an exception.
    /// </summary>
    public string? OptStringFromPath(string path) => OptStringFromPath(path, null);

    public string? OptStringFromPath(string path, string? defaultValue) => ParentForOpt(path, out var key) is { } parent ? parent.OptString(key, defaultValue) : defaultValue;

    public void SetStringToPath(string path, string? value) => ParentForSet(path, out var key).Set(key, value);
}
