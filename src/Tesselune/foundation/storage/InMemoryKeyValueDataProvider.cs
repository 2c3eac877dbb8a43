/*
 * Keeps the texts in one private dictionary, so they go with this object and Save has nothing to
 * flush.
 */
using System;
using System.Collections.Generic;

namespace Strata.IO.DataProviders;

/// <summary>Texts by key in the memory of the running process.</summary>
public class InMemoryKeyValueDataProvider : IKeyValueDataProvider
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Volume" and "volume" are two entries.
    /// </summary>
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public bool ContainsKey(string key) => _values.ContainsKey(key);

    public bool Remove(string key) => _values.Remove(key);

    public bool TryGetValue(string key, out string? value)
    {
        var found = _values.TryGetValue(key, out var text);
        value = text;
        return found;
    }

    public void Save()
    {
    }

    public string this[string key]
    {
        // An absent key throws KeyNotFoundException here, where TryGetValue gives false and null.
        get => _values[key];
        set => _values[key] = value;
    }
}
