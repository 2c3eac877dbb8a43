using System;
using System.Threading.Tasks;

namespace Modules.Firebase;

/// <summary>Remote configuration that never fetches and answers neutral values.</summary>
public class FirebaseRemoteConfigDummy : IFirebaseRemoteConfig
{
    public event Action<bool>? OnRemoteConfigFetch;

    public bool IsDataFetched => false;

    public int InitializationPriority => 0;

    public Task Initialize(QzFirebaseSettings? settings)
    {
        OnRemoteConfigFetch?.Invoke(false);
        return Task.CompletedTask;
    }

    public float GetRemoteSettingsFloat(string key) => 0f;

    public int GetRemoteSettingsInt(string key) => 0;

    public bool GetRemoteSettingsBool(string key) => false;

    public string GetRemoteSettingsString(string key) => string.Empty;
}
