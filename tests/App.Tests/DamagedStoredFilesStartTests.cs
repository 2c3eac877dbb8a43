using System;
using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit;

namespace Tesselune.App.Tests;

/// <summary>
/// The game's executable over a data folder of an earlier start, with one stored piece damaged in a way that once
/// kept every start from its first screen or stopped every later save: it reaches its screen, exits 0, keeps the
/// damaged file aside and writes the next save.
/// </summary>
public sealed class DamagedStoredFilesStartTests
{
    private const string PREFS = "prefs.json";

    /// <summary>The damaged file or preference entry ("prefs:" and its key), its content, the screen, and the file kept aside ("" none).</summary>
    public static TheoryData<string, string, string, string> Pieces => new()
    {
        { "local_notifications.json", "[{\"id\":1,\"title\":\"t\"}]", "Gallery", "local_notifications.json.corrupt" },
        { "swam.sav", "{\"Progress\":[1e39,-1e39,0],\"History\":[]}", "GamePlay", "swam.sav.corrupt" },
        { "prefs:ab_service_data_storage", "{\"ManifestVersion\":\"2.0\",\"ManifestData\":{\"ETag\"", "Gallery", "" },
        { "prefs:app.sampling.new", "{\"IsEventSamplingMigrated\":false,\"DataPerModule\":{\"Mod", "Gallery", "" },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void TheGameReachesItsScreenOverADamagedPieceAndWritesTheNextSave(string piece, string content, string state, string keptAside)
    {
        var data = EarlierStart();
        if (piece.StartsWith("prefs:", StringComparison.Ordinal))
        {
            var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(data, PREFS)))!;
            prefs["strings"]![piece["prefs:".Length..]] = content;
            File.WriteAllText(Path.Combine(data, PREFS), prefs.ToJsonString());
        }
        else
        {
            File.WriteAllText(Path.Combine(data, piece), content);
        }

        var scene = state == "GamePlay" ? "Gameplay" : state;
        var run = AppProcess.Run(null, "--headless", "--frames", "150", "--scene", scene, "--data-dir", data, "--privacy-choice", "accepted");

        Assert.True(run.ExitCode == 0, run.Errors);
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("Init Queue Complete!", log, StringComparison.Ordinal);
        Assert.Contains("Set State: " + state, log, StringComparison.Ordinal);
        if (keptAside.Length > 0)
        {
            Assert.Equal(content, File.ReadAllText(Path.Combine(data, keptAside)));
            using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, piece)));
        }
        else
        {
            Assert.Contains("\"" + piece["prefs:".Length..] + "\" cannot be read", log, StringComparison.Ordinal);
        }
    }

    // A place the screen cannot hold once made every windowed start crash.
    [DisplayFact]
    public void AKeptWindowPlaceNoScreenCanHoldOpensTheFittedWindow()
    {
        var data = EarlierStart();
        var placement = Path.Combine(data, Program.WINDOW_FILE);
        File.WriteAllText(placement, "{\"x\":2,\"y\":2,\"width\":2147483647,\"height\":2147483647}");

        var run = AppProcess.Run(Environment.GetEnvironmentVariable("DISPLAY"), "--frames", "30", "--data-dir", data, "--privacy-choice", "accepted");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("does not fit on a screen", File.ReadAllText(Path.Combine(data, "log.txt")), StringComparison.Ordinal);
        using var saved = JsonDocument.Parse(File.ReadAllBytes(placement));
        Assert.InRange(saved.RootElement.GetProperty("width").GetInt32(), 100, 4096);
        Assert.InRange(saved.RootElement.GetProperty("height").GetInt32(), 100, 4096);
    }

    [Fact]
    public void AFolderInPlaceOfTheLockFileIsSaidToBeOne()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        Directory.CreateDirectory(Path.Combine(data, ".lock"));

        var run = AppProcess.Run(null, "--headless", "--frames", "5", "--data-dir", data, "--privacy-choice", "accepted");

        Assert.Equal(Program.EXIT_BAD_ARGUMENTS, run.ExitCode);
        Assert.Contains("is not a file but a folder", run.Errors, StringComparison.Ordinal);
    }

    // The folder of a player who has played on an earlier run: a first start clears everything stored before it.
    private static string EarlierStart()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        var first = AppProcess.Run(null, "--headless", "--frames", "60", "--scene", "Gameplay", "--data-dir", data, "--privacy-choice", "accepted");
        Assert.True(first.ExitCode == 0, first.Errors);
        File.Delete(Path.Combine(data, "log.txt"));
        return data;
    }
}
