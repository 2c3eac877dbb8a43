using System;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.Tests.Framework;

/// <summary>A clean engine whose preference store and log live in a fresh temporary folder, never the user's own.</summary>
public sealed class EngineSandbox : IDisposable
{
    private readonly string? _previousDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public EngineSandbox()
    {
        Folder = Path.Combine(Path.GetTempPath(), "tesselune-framework-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);

        // The store and the log follow the per-user data folder, which follows this variable.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Folder);
        Application.persistentDataPath = Path.Combine(Folder, "Tesselune");
        PreferenceStore.Reload();
        EngineLoop.Reset();
        EngineDiagnostics.RethrowCallbackExceptions = true;
    }

    public string Folder { get; }

    /// <summary>As after a restart: unsaved changes are lost and the store is read from its file again.</summary>
    public void Restart()
    {
        PreferenceStore.Reload();
    }

    public void Dispose()
    {
        EngineDiagnostics.RethrowCallbackExceptions = false;
        EngineLoop.Reset();
        PreferenceStore.Reload();
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _previousDataHome);
        Application.persistentDataPath = string.Empty;
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
            // The log may still hold its file open; the folder is temporary anyway.
        }
    }
}
