namespace Strata.IO.DataProviders;

/// <summary>A medium of texts by key.</summary>
public interface IKeyValueDataProvider : IDataProvider
{
    bool ContainsKey(string key);

    bool Remove(string key);

    bool TryGetValue(string key, out string? value);

    void Save();

    string this[string key] { get; set; }
}
