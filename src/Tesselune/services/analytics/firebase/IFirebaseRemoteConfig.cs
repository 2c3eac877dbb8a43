using System;

namespace Modules.Firebase;

/// <summary>Firebase remote configuration.</summary>
public interface IFirebaseRemoteConfig : IFirebaseModule
{
    event Action<bool>? OnRemoteConfigFetch;

    bool IsDataFetched { get; }

    float GetRemoteSettingsFloat(string key);

    int GetRemoteSettingsInt(string key);

    bool GetRemoteSettingsBool(string key);

    string GetRemoteSettingsString(string key);
}
