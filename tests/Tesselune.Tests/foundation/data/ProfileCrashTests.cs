using System;
using System.IO;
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
        var dataFolder = Path.Combine(_folder, "data");
        var definition = new PlatformFileSystemStorageFileDefinition(Path.Combine(dataFolder, "Player_FileId"), typeof(Player), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);
        var random = new Random(20261230);
        var lastConfirmed = 0;

        for (var kill = 0; kill < KILLS; kill++)
        {
            var printed = CrashChild.RunAndKill(_folder, random.Next(0, 12), dataFolder);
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
}
