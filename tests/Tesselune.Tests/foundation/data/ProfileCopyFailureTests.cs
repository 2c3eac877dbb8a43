/*
 * Checks how the saved player profile survives copies that are locked, blocked or out of date.
 * Each test seeds the sandbox folder through SaveProfiles, disturbs the files by hand, and then
 * loads either through Player.Instance or straight from a new PlatformFileSystemStorage. Where a
 * test restarts the sandbox, the next Player.Instance is expected to come from the files again.
 */
using System;
using System.IO;
using System.Linq;
using Strata.IO.StorageFiles;
using Strata.IO.Storages.PlatformFileSystem;
using Tesselune.Engine;
using Tesselune.Tests.Foundation.Storage;
using Xunit;

namespace Tesselune.Tests.Foundation.Data;

[Collection(EngineCollection.NAME)]
public sealed class ProfileCopyFailureTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private string Current => _sandbox.PathOf("Player_FileId.bson");

    private string Backup => _sandbox.PathOf("Player_FileId_bak.bson");

    private string Temp => _sandbox.PathOf("Player_FileId_tmp.bson");

    // Which copies another process holds locked at the start, and the gems the run then shows.
    [Theory]
    [InlineData(new[] { "current" }, 70)]
    [InlineData(new[] { "current", "backup" }, 50)]
    public void ACopyThatCannotBeReadIsKeptAsItIsAndNeverSavedOver(string[] locked, int shownGems)
    {
        // Two saves are needed: the second leaves 80 as the current copy and moves 70 to the
        // backup.
        SaveProfiles(70, 80);
        PreferenceStore.SetInt("level", 4);
        PreferenceStore.Save();
        var before = Directory.GetFiles(_sandbox.DataPath, "Player_FileId*").ToDictionary(path => path, File.ReadAllBytes);
        _sandbox.Restart();

        // The locks stay open past SaveAll, so the save meets the same obstacle as the load. A
        // null resource is allowed in a using statement, which covers the case without a backup
        // lock.
        using (var current = Lock(Current))
        using (var backup = locked.Contains("backup") ? Lock(Backup) : null)
        {
            var player = Player.Instance;
            // With only the current copy locked the backup supplies 70; with both locked the
            // player shows 50, a count that neither file holds.
            Assert.Equal(shownGems, player.Gems);
            player.Gems = 5;
            StorageFilesDataManager.Instance.SaveAll();
        }

        Assert.Equal(before, Directory.GetFiles(_sandbox.DataPath, "Player_FileId*").ToDictionary(path => path, File.ReadAllBytes));
        Assert.True(PreferenceStore.HasKey("level"));
        Assert.Contains(_sandbox.Errors, line => line.StartsWith("Failed to load file " + Current, StringComparison.Ordinal));
        Assert.Contains(_sandbox.Errors, line => line.StartsWith("Not saving " + Current, StringComparison.Ordinal));

        _sandbox.Restart();
        // Reading 80 once the locks are gone shows that neither the fallback count nor the 5 set
        // above reached the current copy.
        Assert.Equal(80, Player.Instance.Gems);
    }

    [Fact]
    public void WhenTheCurrentPathCannotBeWrittenTheBackupAndTheNewCopyBothRemain()
    {
        SaveProfiles(70, 80);
        File.Delete(Current);
        // A directory under the file's own name makes the path unwritable, and the load has to
        // fall back to the backup's 70.
        Directory.CreateDirectory(Current);
        var player = Player.Instance;
        Assert.Equal(70, player.Gems);

        player.Gems = 90;
        StorageFilesDataManager.Instance.SaveAll();

        // The backup must still hold 70, so the 90 read after the restart can come neither from it
        // nor from the blocked path.
        Assert.Equal(70, ((Player)new PlatformFileSystemStorage().Load(Definition(), FileReplicaType.Backup)!).Gems);
        _sandbox.Restart();
        Assert.Equal(90, Player.Instance.Gems);
        Assert.Empty(Directory.GetFiles(_sandbox.DataPath, "*.corrupt"));
    }

    [Fact]
    public void AnOlderTemporaryCopyIsNotTakenForTheLatestSave()
    {
        SaveProfiles(70, 80);
        File.Copy(Backup, Temp);
        // The temporary copy holds the backup's 70; the explicit time makes it older than the
        // current copy however fast the two saves ran.
        File.SetLastWriteTimeUtc(Temp, File.GetLastWriteTimeUtc(Current).AddMinutes(-5));

        Assert.Equal(80, ((Player)new PlatformFileSystemStorage().Load(Definition())!).Gems);
    }

    private static PlatformFileSystemStorageFileDefinition Definition() =>
        (PlatformFileSystemStorageFileDefinition)StorageFileUtils.GenerateDefaultFileDefinition<Player>();

    private static FileStream Lock(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Order matters: the last count ends up in the current copy and the one before it in the
    /// backup.
    /// </summary>
    private void SaveProfiles(params int[] gems)
    {
        var storage = new PlatformFileSystemStorage();
        foreach (var count in gems)
        {
            var player = new Player { Gems = count };
            Assert.True(storage.Save(Definition(), player));
        }
    }
}
