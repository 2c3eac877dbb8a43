using System;
using System.Collections.Generic;
using System.IO;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests;

/// <summary>
/// Starts each test with a clean engine whose persistent data folder is a fresh temporary folder,
/// and collects the engine's error lines and the engine log's lines.
/// </summary>
[Collection(EngineCollection.NAME)]
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        TempFolder = Path.Combine(Path.GetTempPath(), "tesselune-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(TempFolder);
        Application.persistentDataPath = TempFolder;
        PreferenceStore.Reload();
        EngineLoop.Reset();
        EngineDiagnostics.RethrowCallbackExceptions = false;
        EngineDiagnostics.ErrorSink = Errors.Add;
        EngineLog.MessageLogged += OnLogged;
    }

    /// <summary>The test's own persistent data folder, deleted afterwards.</summary>
    protected string TempFolder { get; }

    /// <summary>Errors the engine survived (a throwing component, a bad asset).</summary>
    protected List<string> Errors { get; } = new();

    /// <summary>Lines written to the engine log, as "[Tag] message".</summary>
    protected List<string> LogLines { get; } = new();

    public virtual void Dispose()
    {
        EngineLog.MessageLogged -= OnLogged;
        EngineDiagnostics.ErrorSink = null;
        EngineLoop.Reset();
        // A test's own clock ends with it.
        WallClock.Current = TimeProvider.System;
        PreferenceStore.Reload();
        try
        {
            Directory.Delete(TempFolder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        GC.SuppressFinalize(this);
    }

    private void OnLogged(LogLevel level, string line)
    {
        lock (LogLines)
        {
            LogLines.Add(line);
        }
    }
}
