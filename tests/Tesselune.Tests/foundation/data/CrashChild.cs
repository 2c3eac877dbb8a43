using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Tesselune.Tests.Foundation.Data;

/// <summary>Runs the saving child process and kills it at a random moment of its save loop.</summary>
internal static class CrashChild
{
    /// <summary>
    /// Kills the child again and again in each of several folders side by side (so the kills take the time of one
    /// chain), and checks after every kill that the stored count is the last or the one before the last printed.
    /// </summary>
    public static void KillRepeatedly(string dataHome, int chains, int killsPerChain, Func<string, string[]> argumentsFor, Func<string, int> readBack)
    {
        Parallel.For(0, chains, new ParallelOptions { MaxDegreeOfParallelism = chains }, chain =>
        {
            var folder = Path.Combine(dataHome, "chain" + chain);
            var random = new Random(20261230 + chain);
            var lastConfirmed = 0;
            for (var kill = 0; kill < killsPerChain; kill++)
            {
                var printed = RunAndKill(dataHome, random.Next(0, 12), argumentsFor(folder));
                Assert.True(printed.Count > 0, "run " + kill + " saved nothing before it was killed");
                Assert.True(printed[0] > lastConfirmed, "run " + kill + " did not start from what was saved");
                lastConfirmed = printed[^1];

                var stored = readBack(folder);

                Assert.InRange(stored, lastConfirmed, lastConfirmed + 1);
                Assert.Empty(Directory.GetFiles(folder, "*.corrupt"));
                lastConfirmed = stored;
            }
        });
    }

    // Starts the child, waits for its first save, lets it save on for a few milliseconds and kills it;
    // gives the counts it printed, each after a save that returned.
    public static List<int> RunAndKill(string dataHome, int milliseconds, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ProfileCrashChild.Program).Assembly.Location);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["XDG_DATA_HOME"] = dataHome;

        var printed = new List<int>();
        using var firstSave = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, out var count))
            {
                lock (printed)
                {
                    printed.Add(count);
                }

                firstSave.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var started = firstSave.Wait(TimeSpan.FromSeconds(20));
        if (milliseconds > 0)
        {
            Thread.Sleep(milliseconds);
        }

        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(started, "the child never saved");
        lock (printed)
        {
            return printed.ToList();
        }
    }
}
