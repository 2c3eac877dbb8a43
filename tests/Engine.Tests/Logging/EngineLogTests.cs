using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Xunit;

namespace Tesselune.Engine.Tests.Logging;

[Collection(EngineStaticsCollection.NAME)]
public sealed class EngineLogTests : IDisposable
{
    private const string TAG = "EngineLogTests";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-log-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel Level, string Line)> _lines = new List<(LogLevel Level, string Line)>();

    public EngineLogTests()
    {
        Directory.CreateDirectory(_folder);
        EngineLog.FolderOverride = _folder;
        EngineLog.Reset();
        EngineLog.MessageLogged += OnMessage;
    }

    private string LogFile => Path.Combine(_folder, EngineLog.FILE_NAME);

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnMessage;
        EngineLog.Reset();
        EngineLog.FolderOverride = null;
        EngineLog.MaxFileBytes = EngineLog.MAX_FILE_BYTES;
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void LinesReachListenersAndTheFreshLogFile()
    {
        File.WriteAllText(LogFile, "line of an earlier run\n");
        EngineLog.Reset();

        EngineLog.Info(TAG, "started");
        EngineLog.Warning(TAG, "low memory");
        EngineLog.Error(TAG, "no data");
        EngineLog.Info("[EngineLogTests] untagged call keeps the text");
        EngineLog.Exception(TAG, new InvalidOperationException("boom"));

        Assert.Equal(
            new[]
            {
                (LogLevel.Info, "[EngineLogTests] started"),
                (LogLevel.Warning, "[EngineLogTests] low memory"),
                (LogLevel.Error, "[EngineLogTests] no data"),
                (LogLevel.Info, "[EngineLogTests] untagged call keeps the text"),
            },
            _lines.Take(4));
        Assert.Equal(LogLevel.Error, _lines[4].Level);
        Assert.StartsWith("[EngineLogTests] System.InvalidOperationException: boom", _lines[4].Line);

        string[] file = File.ReadAllLines(LogFile);
        Assert.DoesNotContain("line of an earlier run", file);
        Assert.Equal("line of an earlier run\n", File.ReadAllText(Path.Combine(_folder, EngineLog.PREVIOUS_FILE_NAME)));
        Assert.Contains("[EngineLogTests] started", file);
        Assert.Contains("Warning: [EngineLogTests] low memory", file);
        Assert.Contains("Error: [EngineLogTests] no data", file);
        Assert.Contains(file, line => line.StartsWith("Error: [EngineLogTests] System.InvalidOperationException: boom", StringComparison.Ordinal));
        Assert.Equal(LogFile, EngineLog.FilePath);
    }

    [Fact]
    public void OnlyTheRunBeforeIsKeptBesideTheLog()
    {
        foreach (string run in new[] { "first", "second", "third" })
        {
            EngineLog.Reset();
            EngineLog.Info(TAG, run + " run");
        }

        Assert.Equal(new[] { "[EngineLogTests] second run" }, File.ReadAllLines(Path.Combine(_folder, EngineLog.PREVIOUS_FILE_NAME)));
        Assert.Equal(new[] { "[EngineLogTests] third run" }, File.ReadAllLines(LogFile));
    }

    [Fact]
    public void TheFileStopsAtItsCapWhileListenersGoOn()
    {
        EngineLog.MaxFileBytes = 1000;
        string line = new string('x', 90);
        for (int i = 0; i < 30; i++)
        {
            EngineLog.Info(TAG, line);
        }

        Assert.Equal(30, _lines.Count);
        string[] file = File.ReadAllLines(LogFile);
        Assert.InRange(new FileInfo(LogFile).Length, 900, 1100);
        Assert.StartsWith("EngineLog: the log file reached 1000 bytes", file[^1]);
    }

    [Fact]
    public void LinesFromManyThreadsStayWhole()
    {
        Parallel.For(0, 8, worker =>
        {
            for (int i = 0; i < 100; i++)
            {
                EngineLog.Info(TAG, "worker " + worker + " line " + i + " end");
            }
        });

        string[] mine = File.ReadAllLines(LogFile).Where(l => l.StartsWith("[" + TAG + "]", StringComparison.Ordinal)).ToArray();
        Assert.Equal(800, mine.Length);
        Assert.All(mine, l => Assert.EndsWith(" end", l));
    }

    [Fact]
    public void AFailingListenerDoesNotReachTheCallerNorTheListenersAfterIt()
    {
        Action<LogLevel, string> faulty = (_, _) => throw new InvalidOperationException("listener fault");
        var heard = new List<string>();
        Action<LogLevel, string> later = (_, line) => heard.Add(line);
        EngineLog.MessageLogged += faulty;
        EngineLog.MessageLogged += later;
        try
        {
            EngineLog.Error(TAG, "still fine");
        }
        finally
        {
            EngineLog.MessageLogged -= faulty;
            EngineLog.MessageLogged -= later;
        }

        Assert.Contains("Error: [EngineLogTests] still fine", File.ReadAllLines(LogFile));
        Assert.Contains("[EngineLogTests] still fine", heard);
    }

    [Fact]
    public void AnUnusableFolderLeavesStandardErrorAndListeners()
    {
        string blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        EngineLog.FolderOverride = Path.Combine(blocker, "sub");

        EngineLog.Warning(TAG, "nowhere to write");

        Assert.Equal((LogLevel.Warning, "[EngineLogTests] nowhere to write"), Assert.Single(_lines));
    }

    private void OnMessage(LogLevel level, string line)
    {
        if (line.StartsWith("[" + TAG + "]", StringComparison.Ordinal))
        {
            lock (_lines)
            {
                _lines.Add((level, line));
            }
        }
    }
}
