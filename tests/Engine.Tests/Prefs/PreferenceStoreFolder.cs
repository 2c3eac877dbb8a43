using System;
using System.IO;

namespace Tesselune.Engine.Tests.Prefs;

/// <summary>Points the preference store (and the log) at a fresh temporary folder and starts the store as after a restart.</summary>
public sealed class PreferenceStoreFolder : IDisposable
{
    public PreferenceStoreFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tesselune-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        PreferenceStore.FolderOverride = Path;
        PreferenceStore.Reload();

        // The store's error lines must not land in the user's own log file.
        EngineLog.FolderOverride = System.IO.Path.Combine(Path, "log");
    }

    public string Path { get; }

    public string FilePath => System.IO.Path.Combine(Path, PreferenceStore.FILE_NAME);

    public void Dispose()
    {
        PreferenceStore.Reload();
        PreferenceStore.FolderOverride = null;
        EngineLog.Reset();
        EngineLog.FolderOverride = null;
        Directory.Delete(Path, true);
    }
}
