/*
 * Holds texts for KeyValueDataSource, which calls Save after setting a value.
 */
namespace Modules.Strata.Storage;

/// <summary>Texts by text key.</summary>
public interface IKeyValueStorage
{
    bool ContainsKey(string key);

    bool Remove(string key);

    bool TryGetValue(string key, out string? value);

    void Save();

    string this[string key] { get; set; }
}
