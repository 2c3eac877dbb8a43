/*
 * Checks how the journal file survives a torn last line and how it is rolled at its size cap. Each
 * test writes the file's earlier state by hand, records one event through Record, and reads the
 * file back. The tests share static engine state, so each one resets it and works in a folder of
 * its own.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Tesselune.Engine;
using Tesselune.Platform.Analytics;
using Xunit;

namespace Tesselune.Platform.Tests.Analytics;

[Collection(PlatformCollection.NAME)]
public sealed class SdkJournalTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-journal-" + Guid.NewGuid().ToString("N"));
    private readonly SdkJournal _journal = new SdkJournal("test");

    public SdkJournalTests()
    {
        EngineLoop.Reset();
        // Must come before FilePath is read, so that the journal lies under the folder Dispose
        // deletes.
        Application.persistentDataPath = _folder;
        Directory.CreateDirectory(Path.GetDirectoryName(_journal.FilePath)!);
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void ALineTornByAKillIsEndedBeforeTheNextEventIsWritten()
    {
        const string whole = "{\"time\":\"t\",\"call\":\"LogEvent\",\"event\":\"level_start\",\"parameters\":{}}";
        // No newline follows this half line in the file; an event appended directly would join it
        // and be unreadable too.
        const string torn = "{\"time\":\"t\",\"call\":\"LogEv";
        File.WriteAllText(_journal.FilePath, whole + "\n" + torn);

        Record("session_start");

        var lines = File.ReadAllLines(_journal.FilePath);
        Assert.Equal(new[] { whole, torn }, lines[..2]);
        Assert.Equal("session_start", EventOf(lines[2]));
        Assert.Equal(3, lines.Length);
    }

    [Fact]
    public void AJournalAtItsCapIsRolledInPlaceOfTheOlderRollAndBegunAnew()
    {
        var line = "{\"time\":\"t\",\"call\":\"LogEvent\",\"event\":\"level_start\",\"parameters\":{}}\n";
        // The division rounds down and one line is added, so the file always passes the cap: a cap
        // of 1000 with 70-byte lines gives 15 lines, 1050 bytes.
        var full = string.Concat(Enumerable.Repeat(line, (int)(SdkJournal.MAX_FILE_BYTES / line.Length) + 1));
        File.WriteAllText(_journal.FilePath, full);
        File.WriteAllText(_journal.FilePath + SdkJournal.ROLLED_SUFFIX, "older\n");

        Record("session_start");

        Assert.Equal(full, File.ReadAllText(_journal.FilePath + SdkJournal.ROLLED_SUFFIX, Encoding.UTF8));
        Assert.Equal("session_start", EventOf(Assert.Single(File.ReadAllLines(_journal.FilePath))));
    }

    private void Record(string eventName)
    {
        _journal.RecordEvent("LogEvent", eventName, null);
        // The file may be read only after the flush reports success.
        Assert.True(_journal.Flush(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// Throws on a line that isn't valid JSON, so it also proves the line whole.
    /// </summary>
    private static string? EventOf(string line) => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString();
}
