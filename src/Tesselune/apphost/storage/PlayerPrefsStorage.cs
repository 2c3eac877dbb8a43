/*
 * Forwards to the static PreferenceStore, so instances share the same entries.
 */
using Tesselune.Engine;

namespace Modules.Strata.Storage;

/// <summary>The engine's preference store as a key-value store of texts.</summary>
public class PlayerPrefsStorage : IKeyValueStorage
{
    public string this[string key]
    {
        // An absent key reads as an empty string here, while TryGetValue gives null and false.
        get => PreferenceStore.GetString(key, string.Empty);
        set => PreferenceStore.SetString(key, value);
    }

    public bool ContainsKey(string key) => PreferenceStore.HasKey(key);

    public bool Remove(string key)
    {
        // Checked first so the result can tell whether there was an entry to delete.
        if (!PreferenceStore.HasKey(key))
        {
            return false;
        }

        PreferenceStore.DeleteKey(key);
        return true;
    }

    public bool TryGetValue(string key, out string? value)
    {
        // HasKey separates a missing entry from one that holds an empty text.
        value = PreferenceStore.HasKey(key) ? PreferenceStore.GetString(key) : null;
        return value is not null;
    }

    public void Save() => PreferenceStore.Save();
}
