using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Threading;
using Xunit;

namespace Tesselune.Tests.Foundation.Data;

/// <summary>Runs the crash child that saves in a loop, and kills it while it saves.</summary>
internal static class CrashChild
{
    /// <summary>
    /// Starts the child with the arguments, waits for its first save, lets it save on for a few milliseconds
    /// and kills it; gives the numbers it printed after each save that returned.
    /// </summary>
    public static List<int> RunAndKill(string folder, int milliseconds, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ProfileCrashChild.Program).Assembly.Location);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["XDG_DATA_HOME"] = folder;

        var printed = new List<int>();
        using var firstSave = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, out var number))
            {
                lock (printed)
                {
                    printed.Add(number);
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
