/*
 * Runs a child program that saves artwork progress, kills it, and loads the progress file to see
 * which save survived. Each lane repeats this in its own data folder and carries the last known
 * number from one kill to the next, so a run that fell back to older progress is caught at its
 * start.
 */
using System;
using System.IO;
using System.Threading.Tasks;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;
using Tesselune.Tests.Foundation.Data;
using Xunit;

namespace Tesselune.Tests.Puzzle.Library;

[Collection(EngineCollection.NAME)]
public sealed class ProgressCrashTests : IDisposable
{
    private const int KILLS = 55;
    private const int LANES = 5;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-progress-crash-" + Guid.NewGuid().ToString("N"));
    private readonly string _previousData = Application.persistentDataPath;

    public ProgressCrashTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        // Restored before the delete, since the lanes leave this static path pointing into the
        // folder that goes next.
        Application.persistentDataPath = _previousData;
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void AProcessKilledWhileSavingLeavesTheLastOrTheOneBeforeLastProgress()
    {
        // Lanes of their own data folder run side by side, so the kills do not wait on one another's start-up.
        var loads = new object();
        Parallel.For(0, LANES, new ParallelOptions { MaxDegreeOfParallelism = LANES }, lane =>
        {
            var dataFolder = Path.Combine(_folder, "data" + lane);
            var random = new Random(20261231 + lane);
            var lastConfirmed = 0;
            // 55 kills over 5 lanes give 11 runs in each lane, one after another on the same data
            // folder.
            for (var kill = 0; kill < KILLS / LANES; kill++)
            {
                var printed = CrashChild.RunAndKill(_folder, random.Next(0, 6), dataFolder, ProfileCrashChild.Program.PROGRESS);
                Assert.True(printed[0] > lastConfirmed, "run " + kill + " did not start from the saved progress");
                lastConfirmed = printed[^1];

                ArtworkStateData? loaded;
                // The data path is one static value for all lanes, so setting it and loading from
                // it must happen under one lock.
                lock (loads)
                {
                    Application.persistentDataPath = dataFolder;
                    loaded = ArtworkStateData.Load(ProfileCrashChild.Program.ARTWORK);
                }

                Assert.NotNull(loaded);
                // One above the last printed number is allowed: the kill can fall after a save is
                // complete but before its number is printed.
                Assert.InRange(loaded!.Locked, lastConfirmed, lastConfirmed + 1);
                Assert.Equal(ProfileCrashChild.Program.POLYGONS, loaded.Progress.Length);
                Assert.Equal(1f, loaded.Progress[loaded.Locked % ProfileCrashChild.Program.POLYGONS]);
                // The file may be one ahead of the printout, and the next run has to start above
                // what the file holds.
                lastConfirmed = loaded.Locked;
            }
        });
    }
}
