using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Strata.IO.StorageFiles;
using Tesselune.Engine;
using Tesselune.Tests.Framework;
using Tesselune.Tests.Shell.Tween;

namespace Tesselune.Tests.Foundation.Storage;

/// <summary>A clean engine and storage layer over a fresh data folder, with the engine log captured.</summary>
internal sealed class StorageSandbox : IDisposable
{
    private readonly EngineSandbox _engine = new();
    private readonly LogCapture _log = new();

    public StorageSandbox()
    {
        ResetStorage();
        Directory.CreateDirectory(DataPath);
    }

    public string DataPath => Application.persistentDataPath;

    public List<(LogLevel Level, string Line)> Log => _log.Lines;

    public IEnumerable<string> Errors => _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    public string PathOf(string relative) => Path.Combine(DataPath, relative);

    /// <summary>As at a new start of the process: the storage layer forgets every registration, loaded object and instance.</summary>
    public void Restart()
    {
        EngineLoop.Reset();
        ResetStorage();
        _engine.Restart();
    }

    public void Dispose()
    {
        ResetStorage();
        _log.Dispose();
        _engine.Dispose();
    }

    private static void ResetStorage()
    {
        StorageFilesDataManager.ResetInstance();
        StoragesManager.ResetInstance();
        global::Player.ResetInstance();
        PlayerData.ResetInstance();
    }
}
