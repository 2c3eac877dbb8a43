using System;
using System.Collections.Generic;
using Tesselune.Foundation.Json;

/// <summary>A value at a path of user data, read once with its default and kept until it is set.</summary>
internal struct PathCache<T>
    where T : struct
{
    private readonly string _path;
    private readonly Func<JsonObject, string, T, T> _read;
    private readonly Action<JsonObject, string, T> _write;
    private T? _cache;

    public PathCache(string path, T defaultValue, Func<JsonObject, string, T, T> read, Action<JsonObject, string, T> write)
    {
        _path = path;
        DefaultValue = defaultValue;
        _read = read;
        _write = write;
        _cache = null;
    }

    public readonly T DefaultValue { get; }

    public T Get(UserData data)
    {
        _cache ??= _read(data.Data, _path, DefaultValue);
        return _cache.Value;
    }

    /// <summary>Stores a changed value and marks the data dirty; false when the value equals the current one.</summary>
    public bool Set(UserData data, T value)
    {
        if (EqualityComparer<T>.Default.Equals(value, Get(data)))
        {
            return false;
        }

        _write(data.Data, _path, value);
        data.SetDirty();
        _cache = value;
        return true;
    }
}
