namespace Modules.General.Utilities.StorageUtility;

/// <summary>A backend for plain text values.</summary>
public interface IStorage
{
    void Initialize();

    string Load(string key);

    void Save(string key, string value);

    void Remove(string key);
}
