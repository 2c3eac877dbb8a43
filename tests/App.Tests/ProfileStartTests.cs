/*
 * Runs the game headless twice on one data folder, and reads and rewrites the Player file between
 * the runs through the same storage library. The order matters: the first run must have exited
 * before its profile is loaded, and the edited profile must be saved before the restart reads it.
 */
using System.IO;
using Strata.IO.Storages.PlatformFileSystem;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class ProfileStartTests
{
    [Fact]
    public void AFirstStartAndARestartLeaveAProfileWithTheGemsAndSettingsItWasSavedWith()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        var storage = new PlatformFileSystemStorage();
        // The path has no extension: the storage adds it, giving Player_FileId.bson and, for the
        // previous copy, Player_FileId_bak.bson.
        var profile = new PlatformFileSystemStorageFileDefinition(Path.Combine(data, "Player_FileId"), typeof(Player), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);

        // The profile is made at launch, before the start-up queue, and saved at quit.
        var first = AppProcess.Run(null, "--headless", "--frames", "30", "--data-dir", data, "--privacy-choice", "denied");
        Assert.True(first.ExitCode == 0, first.Errors);
        var made = Assert.IsType<Player>(storage.Load(profile));
        Assert.Equal((50, true, true), (made.Gems, made.BgmEnabled, made.LightMode));

        // Each value differs from the first start's, so a restart that fell back to fresh values
        // would fail below.
        made.Gems = 77;
        made.BgmEnabled = false;
        made.LightMode = false;
        Assert.True(storage.Save(profile, made));
        var saved = File.ReadAllBytes(Path.Combine(data, "Player_FileId.bson"));

        var restart = AppProcess.Run(null, "--headless", "--frames", "30", "--data-dir", data, "--privacy-choice", "denied");
        Assert.True(restart.ExitCode == 0, restart.Errors);
        var reloaded = Assert.IsType<Player>(storage.Load(profile));
        Assert.Equal((77, false, false), (reloaded.Gems, reloaded.BgmEnabled, reloaded.LightMode));

        // Quitting saved again: what this test wrote is now the previous copy.
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, "Player_FileId_bak.bson")));
        Assert.Empty(Directory.GetFiles(data, "*.corrupt"));
    }
}
