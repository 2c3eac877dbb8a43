using System.Collections.Generic;

namespace Modules.Strata.Storage;

/// <summary>A key-value store that lives as long as the process; saving does nothing.</summary>
public class InMemoryKeyValueStorage : Dictionary<string, string>, IKeyValueStorage
{
    public void Save()
    {
    }

    bool IKeyValueStorage.TryGetValue(string key, out string? value)
    {
        var found = TryGetValue(key, out var text);
        value = text;
        return found;
    }
}
