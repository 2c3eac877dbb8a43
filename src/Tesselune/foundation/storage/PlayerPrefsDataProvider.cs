/*
 * Passes calls to the static PreferenceStore, so every instance works on the same entries.
 */
using Tesselune.Engine;

namespace Strata.IO.DataProviders;

/// <summary>The text entries of the preference store; holds no state.</summary>
public class PlayerPrefsDataProvider : IKeyValueDataProvider
{
    public bool ContainsKey(string key) => PreferenceStore.HasKey(key);

    public bool Remove(string key)
    {
        // Tested before deleting, because the result must tell whether there was an entry to
        // remove.
        if (!PreferenceStore.HasKey(key))
        {
            return false;
        }

        PreferenceStore.DeleteKey(key);
        return true;
    }

    public bool TryGetValue(string key, out string? value)
    {
        // The test tells an absent key, false with null, from one stored with an empty text.
        if (!PreferenceStore.HasKey(key))
        {
            value = null;
            return false;
        }

        value = PreferenceStore.GetString(key);
        return true;
    }

    public void Save() => PreferenceStore.Save();

    public string this[string key]
    {
        get => PreferenceStore.GetString(key);
        set => PreferenceStore.SetString(key, value);
    }
}
