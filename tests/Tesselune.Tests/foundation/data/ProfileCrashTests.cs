using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Strata.IO.Storages.PlatformFileSystem;
using Xunit;

namespace Tesselune.Tests.Foundation.Data;

public sealed class ProfileCrashTests : IDisposable
{
    private const int KILLS = 55;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-crash-" + Guid.NewGuid().ToString("N"));

    public ProfileCrashTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_the_last_or_the_one_before_last_save()
    {
        var child = typeof(ProfileCrashChild.Program).Assembly.Location;
        var dataFolder = Path.Combine(_folder, "data");
        var definition = new PlatformFileSystemStorageFileDefinition(Path.Combine(dataFolder, "Player_FileId"), typeof(Player), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);
        var random = new Random(20261230);
        var lastConfirmed = 0;

        for (var kill = 0; kill < KILLS; kill++)
        {
            var printed = RunAndKill(child, dataFolder, random.Next(0, 12));
            Assert.True(printed.Count > 0, "run " + kill + " saved nothing before it was killed");
            Assert.True(printed[0] > lastConfirmed, "run " + kill + " did not start from the saved profile");
            lastConfirmed = printed[^1];

            var loaded = new PlatformFileSystemStorage().Load(definition) as Player;

            Assert.NotNull(loaded);
            Assert.InRange(loaded!.Gems, lastConfirmed, lastConfirmed + 1);
            Assert.Empty(Directory.GetFiles(dataFolder, "*.corrupt"));
            lastConfirmed = loaded.Gems;
        }
    }

    // Starts the child, waits for its first save, lets it save on for a few milliseconds and kills it.
    private List<int> RunAndKill(string child, string dataFolder, int milliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(child);
        start.ArgumentList.Add(dataFolder);
        start.Environment["XDG_DATA_HOME"] = _folder;

        var printed = new List<int>();
        using var firstSave = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, out var gems))
            {
                lock (printed)
                {
                    printed.Add(gems);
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
