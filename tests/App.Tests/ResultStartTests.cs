/*
 * Starts the game headless straight on the Result scene, then checks from the data folder what the
 * win left behind. The profile is loaded with the storage library after the process has exited, so
 * it holds what the run saved.
 */
using System.IO;
using System.Linq;
using Strata.IO.Storages.PlatformFileSystem;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class ResultStartTests
{
    [Fact]
    public void TheResultStartSceneIsAWinThatGrantsTheGemsAndKeepsToItsFixture()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        var run = AppProcess.Run(null, "--headless", "--scene", "Result", "--frames", "120", "--data-dir", data, "--privacy-choice", "denied");
        Assert.True(run.ExitCode == 0, run.Errors);

        var storage = new PlatformFileSystemStorage();
        var profile = new PlatformFileSystemStorageFileDefinition(Path.Combine(data, "Player_FileId"), typeof(Player), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);
        var player = Assert.IsType<Player>(storage.Load(profile));

        // The library's first artwork has 62 pieces: 7 gems on the 50 of a first start.
        Assert.Equal((57, 1), (player.Gems, player.CompletedArtworks));
        // An exact list: a progress file under another name would mean the scene had written
        // outside its fixture.
        Assert.Equal(new[] { "ResultFixture.sav" }, Directory.GetFiles(data, "*.sav").Select(Path.GetFileName));
    }
}
