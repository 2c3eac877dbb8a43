namespace Modules.General.Utilities.StorageUtility;

/// <summary>A small facade for plain text values; its backend is always the preference store.</summary>
public class StorageUtility
{
    private static StorageUtility? instance;

    private readonly IStorage concreteStorage;

    private StorageUtility()
    {
        concreteStorage = new AndroidPlayerPrefsStorage();
        concreteStorage.Initialize();
    }

    public static StorageUtility Instance => instance ??= new StorageUtility();

    public string Load(string key) => concreteStorage.Load(key);

    public void Save(string key, string value) => concreteStorage.Save(key, value);

    public void Remove(string key) => concreteStorage.Remove(key);
}
