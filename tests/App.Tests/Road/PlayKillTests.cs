using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;
using Tesselune.Puzzle;
using Xunit;

namespace Tesselune.App.Tests.Road;

/// <summary>The game killed while a player places pieces, with no pause before: what was placed is in its file.</summary>
public sealed class PlayKillTests
{
    private const int PIECES_BEFORE_THE_KILL = 15;

    [Fact]
    public void PiecesPlacedMoreThanTheSaveDelayBeforeASigkillAreInTheProgressFile()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        var placed = new List<(TimeSpan At, int Count)>();
        var clock = Stopwatch.StartNew();
        using var enough = new ManualResetEventSlim();
        using var child = new Process { StartInfo = ChildStart(data) };
        child.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, out var count))
            {
                lock (placed)
                {
                    placed.Add((clock.Elapsed, count));
                }

                if (count >= PIECES_BEFORE_THE_KILL)
                {
                    enough.Set();
                }
            }
        };
        child.ErrorDataReceived += (_, _) => { };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        try
        {
            Assert.True(enough.Wait(TimeSpan.FromSeconds(120)), "the child placed " + placed.Count + " pieces");

            // It plays on while it is killed, a save of later pieces perhaps under way.
            Thread.Sleep(TimeSpan.FromSeconds(Gameplay.PROGRESS_SAVE_DELAY + 1));
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        var killed = clock.Elapsed;
        int mustBeSaved;
        lock (placed)
        {
            // What was placed a save's delay and a moment for its write before the kill.
            mustBeSaved = placed.Where(p => p.At < killed - TimeSpan.FromSeconds(Gameplay.PROGRESS_SAVE_DELAY + 0.5)).Select(p => p.Count).DefaultIfEmpty(0).Max();
        }

        Assert.True(mustBeSaved >= PIECES_BEFORE_THE_KILL, "only " + mustBeSaved + " pieces were placed well before the kill");
        var file = Assert.Single(Directory.GetFiles(data, "*.sav"));
        var (filled, history) = Placed(file);
        Assert.True(filled.Count >= mustBeSaved, filled.Count + " pieces saved of the " + mustBeSaved + " placed well before the kill");

        // The file is one moment of the visit: its history lists exactly its placed pieces.
        Assert.Equal(filled.Order(), history.Order());

        // The next start opens the artwork with them, and its own pause writes them back.
        var (exitCode, errors) = AppProcess.Run(null, "--headless", "--frames", "60", "--scene", "Gameplay", "--privacy-choice", "accepted", "--data-dir", data);
        Assert.True(exitCode == 0, errors);
        var (filledAfter, historyAfter) = Placed(file);
        Assert.Equal(filled, filledAfter);
        Assert.Equal(history, historyAfter);
    }

    // The pieces whose fill is whole, and the placing order, as the progress file holds them.
    private static (List<int> Filled, List<int> History) Placed(string file)
    {
        using var record = JsonDocument.Parse(File.ReadAllBytes(file));
        var filled = record.RootElement.GetProperty("Progress").EnumerateArray().Select((p, i) => (Fill: p.GetSingle(), Index: i)).Where(p => p.Fill == 1f).Select(p => p.Index).ToList();
        var history = record.RootElement.GetProperty("History").EnumerateArray().Select(h => h.GetInt32()).ToList();
        return (filled, history);
    }

    private static ProcessStartInfo ChildStart(string data)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(GameplayCrashChild.Program).Assembly.Location);
        start.ArgumentList.Add(data);
        start.Environment.Remove("DISPLAY");
        return start;
    }
}
