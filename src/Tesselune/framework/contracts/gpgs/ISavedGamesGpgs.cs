/*
 * Defines typed reads and writes by key over saved progress, plus loading, saving and deleting
 * that progress as a whole. Load and save outcomes arrive through events carrying a bool, as the
 * methods themselves return nothing.
 */
using System;

namespace Modules.Gpgs;

/// <summary>The player's saved progress as a key-value store in the cloud.</summary>
public interface ISavedGamesGpgs
{
    event Action<bool> OnProgressLoad;

    event Action<bool> OnProgressSaved;

    bool IsAuthenticated { get; }

    bool IsLoaded { get; }

    void Initialize();

    /// <summary>
    /// Like the other setters, takes a flag for saving at once; a caller writing several keys can
    /// pass false and call Save afterwards.
    /// </summary>
    void SetBool(string key, bool value, bool shouldSaveImmediately);

    void SetFloat(string key, float value, bool shouldSaveImmediately);

    void SetDouble(string key, double value, bool shouldSaveImmediately);

    void SetInt(string key, int value, bool shouldSaveImmediately);

    void SetDateTime(string key, DateTime value, bool shouldSaveImmediately);

    void SetString(string key, string? value, bool shouldSaveImmediately);

    /// <summary>
    /// Each getter takes the fallback from the caller, so no default is stored centrally.
    /// </summary>
    bool GetBool(string key, bool defaultValue);

    float GetFloat(string key, float defaultValue);

    double GetDouble(string key, double defaultValue);

    int GetInt(string key, int defaultValue);

    DateTime GetDateTime(string key, DateTime defaultValue);

    string? GetString(string key, string? defaultValue);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();

    void LoadGameProgress();

    void DeleteGameProgress();
}
