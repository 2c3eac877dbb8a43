/*
 * Gives the game a saved-games service that accepts each call and does nothing with it. Writes,
 * saves and loads are dropped, so a value just set is not found by HasKey or a getter.
 * IsAuthenticated and IsLoaded stay false and no event is raised, so code must not wait for a load
 * or save to finish.
 */
using System;
using Modules.General;

namespace Modules.Gpgs;

/// <summary>Saved games on stores without Play Games: hold nothing and answer the zero value, not the given default.</summary>
public class SavedGamesGpgsDummy : ISavedGamesGpgs
{
    /// <summary>
    /// Handlers can be added and removed as with the real service, but nothing here invokes them.
    /// </summary>
    private Action<bool>? onProgressLoad;
    private Action<bool>? onProgressSaved;

    public event Action<bool> OnProgressLoad
    {
        add => AtomicHandlers.Add(ref onProgressLoad, value);
        remove => AtomicHandlers.Remove(ref onProgressLoad, value);
    }

    public event Action<bool> OnProgressSaved
    {
        add => AtomicHandlers.Add(ref onProgressSaved, value);
        remove => AtomicHandlers.Remove(ref onProgressSaved, value);
    }

    public bool IsAuthenticated => false;

    public bool IsLoaded => false;

    public void Initialize()
    {
    }

    public void SetBool(string key, bool value, bool shouldSaveImmediately)
    {
    }

    public void SetFloat(string key, float value, bool shouldSaveImmediately)
    {
    }

    public void SetDouble(string key, double value, bool shouldSaveImmediately)
    {
    }

    public void SetInt(string key, int value, bool shouldSaveImmediately)
    {
    }

    public void SetDateTime(string key, DateTime value, bool shouldSaveImmediately)
    {
    }

    public void SetString(string key, string? value, bool shouldSaveImmediately)
    {
    }

    /// <summary>
    /// GetBool with a default of true still answers false, so callers that need their own fallback
    /// must check HasKey first.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => false;

    public float GetFloat(string key, float defaultValue) => 0f;

    public double GetDouble(string key, double defaultValue) => 0d;

    public int GetInt(string key, int defaultValue) => 0;

    public DateTime GetDateTime(string key, DateTime defaultValue) => default;

    public string? GetString(string key, string? defaultValue) => null;

    public bool HasKey(string key) => false;

    public void DeleteKey(string key)
    {
    }

    public void DeleteAll()
    {
    }

    public void Save()
    {
    }

    public void LoadGameProgress()
    {
    }

    public void DeleteGameProgress()
    {
    }
}
