/*
 * Kills processes while they save a profile and, through CrashChild, checks the gem count that can
 * still be loaded from the folder.
 */
using System;
using System.IO;
using Strata.IO.Storages.PlatformFileSystem;
using Xunit;

namespace Tesselune.Tests.Foundation.Data;

public sealed class ProfileCrashTests : IDisposable
{
    private const int KILLS = 55;
    private const int CHAINS = 5;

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
    public void AProcessKilledWhileSavingLeavesTheLastOrTheOneBeforeLastSave()
    {
        // The 55 kills are split into 5 chains of 11, so KILLS should stay a multiple of CHAINS.
        // The last callback reads a folder back with a fresh storage and fails if no copy loads.
        CrashChild.KillRepeatedly(_folder, CHAINS, KILLS / CHAINS, folder => new[] { folder }, folder =>
        {
            var definition = new PlatformFileSystemStorageFileDefinition(Path.Combine(folder, "Player_FileId"), typeof(Player), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);
            var loaded = new PlatformFileSystemStorage().Load(definition) as Player;
            Assert.NotNull(loaded);
            return loaded!.Gems;
        });
    }
}
