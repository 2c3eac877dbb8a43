using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General.Utilities.StorageUtility;

/// <summary>Text values in the preference store.</summary>
public class AndroidPlayerPrefsStorage : IStorage
{
    public void Initialize()
    {
    }

    public string Load(string key) => CustomPlayerPrefs.GetString(key);

    // Written without a flush; the store reaches the disk at its next save.
    public void Save(string key, string value) => PreferenceStore.SetString(key, value ?? string.Empty);

    public void Remove(string key) => CustomPlayerPrefs.DeleteKey(key);
}
