using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading.Tasks;
using Tesselune.Platform.Analytics;
using Tesselune.Platform.Notifications;
using Xunit;

namespace Tesselune.App.Tests;

/// <summary>What the last pause hands to other threads is in its files once a run has ended by itself.</summary>
public sealed class QuitRunTests
{
    private const int RUNS = 10;

    // Written by the game's reminders just before they are placed at the pause.
    private const string REMINDERS_PLACED = "QzApplicationStateRegister_OnApplicationEnteredBackground!";

    [Theory]
    [InlineData(null, false)]
    [InlineData("Gallery", true)]
    [InlineData("Gameplay", true)]
    public void EveryRunEndsWithTheSessionsEndInEachJournalAndItsRemindersInTheSchedule(string? scene, bool remindersExpected)
    {
        var home = AppProcess.TempFolder();

        // Side by side: the runs are apart in their folders, and a busy machine is where a quit used to cut the writes off.
        var runs = new (string Data, int ExitCode, string Errors)[RUNS];
        Parallel.For(0, RUNS, new ParallelOptions { MaxDegreeOfParallelism = RUNS }, i =>
        {
            var data = Path.Combine(home, "data" + i);
            var args = new List<string> { "--headless", "--frames", "200", "--privacy-choice", "accepted", "--data-dir", data };
            if (scene != null)
            {
                args.AddRange(new[] { "--scene", scene });
            }

            var (exitCode, errors) = AppProcess.Run(null, args.ToArray());
            runs[i] = (data, exitCode, errors);
        });

        var missed = new List<string>();
        var placedRuns = 0;
        foreach (var (data, exitCode, errors) in runs)
        {
            Assert.True(exitCode == 0, errors);
            var name = Path.GetFileName(data);
            foreach (var journal in new[] { "appsflyer", "firebase" })
            {
                var events = Events(Path.Combine(data, SdkJournal.FOLDER, journal + ".jsonl"));
                if (!events.Contains("session_finish"))
                {
                    missed.Add(name + ": no session_finish in " + journal + " (" + events.Count + " events)");
                }
            }

            var placed = File.ReadAllText(Path.Combine(data, "log.txt")).Contains(REMINDERS_PLACED, StringComparison.Ordinal);
            placedRuns += placed ? 1 : 0;

            var reminders = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, LocalNotificationCenter.FileName))).RootElement.GetArrayLength();
            if (placed && reminders == 0)
            {
                missed.Add(name + ": the reminders placed at the pause are not in the schedule");
            }

            missed.AddRange(Directory.GetFiles(data, "*.tmp", SearchOption.AllDirectories).Select(path => name + ": left " + Path.GetFileName(path)));
        }

        // A run whose start-up ends in its last frames quits before the reminders listen for the pause; on a busy
        // machine a few do. Most runs must place them, or the schedule's check above would prove nothing.
        if (remindersExpected && placedRuns * 2 < RUNS)
        {
            missed.Add("the reminders were placed in " + placedRuns + " of " + RUNS + " runs");
        }

        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }

    private static List<string> Events(string journal) => File.Exists(journal)
        ? File.ReadAllLines(journal).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString() ?? string.Empty).ToList()
        : new List<string>();
}
