using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class DataFolderLockTests
{
    // Two games on one folder undo each other's saves: the second says so and leaves; once the first is killed,
    // whatever it was doing, the folder is free again.
    [Fact]
    public void ASecondGameOnAFolderInUseSaysSoAndAKilledGameLeavesItFree()
    {
        var data = AppProcess.TempFolder();
        using var first = AppProcess.Start(null, "--headless", "--frames", "100000", "--data-dir", data, "--privacy-choice", "denied");
        try
        {
            var log = Path.Combine(data, EngineLog.FILE_NAME);
            WaitUntilHeld(data, first, log);
            var logBefore = File.ReadAllText(log);

            var second = AppProcess.Run(null, "--headless", "--frames", "5", "--data-dir", data, "--privacy-choice", "denied");

            Assert.Equal(Program.EXIT_FOLDER_IN_USE, second.ExitCode);
            Assert.Contains("is in use by another running game", second.Errors);
            Assert.Contains(data, second.Errors);
            // The running game's log is its own: the refused start neither took its place nor wrote to it.
            Assert.StartsWith(logBefore, File.ReadAllText(log));
            Assert.False(File.Exists(Path.Combine(data, EngineLog.PREVIOUS_FILE_NAME)));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        var after = AppProcess.Run(null, "--headless", "--frames", "5", "--data-dir", data, "--privacy-choice", "denied");
        Assert.True(after.ExitCode == 0, after.Errors);
    }

    // The running game holds the folder once a try to take it here finds it in use, and has begun its log.
    private static void WaitUntilHeld(string data, Process game, string log)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            Assert.False(game.HasExited, "the first game ended before it held its folder");
            using (var probe = DataFolderLock.TryAcquire(data, out var inUse, out _))
            {
                if (probe == null && inUse && File.Exists(log) && new FileInfo(log).Length > 0)
                {
                    return;
                }
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException("the first game did not take its data folder within 60 s");
    }
}
