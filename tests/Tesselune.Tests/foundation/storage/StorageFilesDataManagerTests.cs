/*
 * Checks the manager that keeps loaded data objects by file id and saves them together, on request
 * or when a pause source fires. Tests load objects through the manager, a singleton or a wrapper,
 * then inspect the files or read them back with a separate PlatformFileSystemStorage. Restart
 * stands between saving and loading where values must come from disk. The manager, its pause
 * source and Probe's counters are static, so tests must clean them up for one another.
 */
using System;
using System.IO;
using Strata.IO.StorageFiles;
using Strata.IO.Storages.PlatformFileSystem;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Foundation.Storage;

[Collection(EngineCollection.NAME)]
public sealed class StorageFilesDataManagerTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();

    public StorageFilesDataManagerTests()
    {
        // Static state outlives a test object, so the instance and both counters are cleared
        // before each test, and the instance again in Dispose.
        Probe.ResetInstance();
        Probe.Resets = 0;
        Probe.AfterLoads = 0;
    }

    public void Dispose()
    {
        Probe.ResetInstance();
        _sandbox.Dispose();
    }

    public sealed class Probe : StorageFileSingleton<Probe>
    {
        public static int Resets;
        public static int AfterLoads;

        /// <summary>
        /// The starting 1, the 100 set by ResetToDefault and the values tests assign are all
        /// different, so Value shows where an object came from.
        /// </summary>
        public int Value = 1;

        public override void ResetToDefault()
        {
            Resets++;
            Value = 100;
        }

        protected override void OnAfterLoad()
        {
            AfterLoads++;
        }
    }

    public sealed class Other : IStorageFileData
    {
        public string Text = "other";

        public void ResetToDefault()
        {
            Text = "reset";
        }
    }

    /// <summary>
    /// Lets a test fire a pause by hand, without running the engine. Raise does nothing while no
    /// one is subscribed.
    /// </summary>
    private sealed class PauseProbe : IPauseSource
    {
        public event Action? Pause;

        public void Raise() => Pause?.Invoke();
    }

    private string ProbeFile => _sandbox.PathOf("Probe_FileId.bson");

    [Fact]
    public void AFirstInstanceWithoutAFileIsResetOnceAndLoadedUnderTheClassFileId()
    {
        var probe = Probe.Instance;

        Assert.Equal((1, 1, 100), (Probe.Resets, Probe.AfterLoads, probe.Value));
        Assert.Same(probe, StorageFilesDataManager.Instance.GetData("Probe_FileId"));
        // Making the default object does not write it: a file appears at the first save.
        Assert.False(File.Exists(ProbeFile));
    }

    [Fact]
    public void AFirstInstanceWithAFileTakesItsValuesAndLaterOnesReadNoFile()
    {
        // There is no file yet, so the factory's object is taken. Its 5 is neither 1 nor 100, so
        // finding it after the restart shows that it was read from disk.
        StorageFilesDataManager.Instance.LoadData(StorageFileUtils.GenerateDefaultFileDefinition<Probe>(), () => new Probe { Value = 5 }, false);
        StorageFilesDataManager.Instance.SaveAll();
        _sandbox.Restart();

        var probe = Probe.Instance;
        // With the file gone, the second read of Instance below can succeed from memory alone.
        File.Delete(ProbeFile);

        Assert.Equal((0, 1, 5), (Probe.Resets, Probe.AfterLoads, probe.Value));
        Assert.Same(probe, Probe.Instance);
        Assert.Equal(1, Probe.AfterLoads);
    }

    [Fact]
    public void LoadDataKeepsTheLoadedObjectUnlessForced()
    {
        var manager = StorageFilesDataManager.Instance;
        var definition = StorageFileUtils.GenerateDefaultFileDefinition<Other>();
        var first = new Other();
        var second = new Other();

        // The result tells whether an object was loaded by this call: the repeated one gives false
        // and keeps first, the forced one gives true and replaces it.
        Assert.True(manager.LoadData(definition, () => first, false));
        Assert.False(manager.LoadData(definition, () => second, false));
        Assert.Same(first, manager.GetData<Other>(definition));
        Assert.True(manager.LoadData(definition, () => second, true));
        Assert.Same(second, manager.GetData<Other>("Other_FileId"));
        // A request for the wrong type gives null instead of a cast error, as does an empty id on
        // the next line.
        Assert.Null(manager.GetData<Probe>("Other_FileId"));
        Assert.Null(manager.GetData(""));
        Assert.False(manager.LoadData("unregistered", () => first, false));
    }

    [Fact]
    public void SavingAnObjectThatIsNotLoadedWritesNothing()
    {
        StorageFilesDataManager.Instance.Save("Other_FileId");

        Assert.Contains("Error! StorageFilesDataManager.Save() - file not loaded : fileId = 'Other_FileId'", _sandbox.Errors);
        Assert.Empty(Directory.GetFiles(_sandbox.DataPath, "*.bson"));
    }

    [Fact]
    public void AfterUnloadAndDeleteAllNothingIsSavedAndEveryCopyIsGone()
    {
        var manager = StorageFilesDataManager.Instance;
        manager.LoadData(StorageFileUtils.GenerateDefaultFileDefinition<Other>(), () => new Other(), false);
        manager.SaveAll();
        // The second save turns the first file into the backup, which is why two files are
        // expected.
        manager.SaveAll();
        Assert.Equal(2, Directory.GetFiles(_sandbox.DataPath, "Other_FileId*").Length);

        manager.UnloadAndDeleteAllFiles();
        // The objects were unloaded as well as their files deleted. Had they stayed loaded, this
        // call would write them again.
        manager.SaveAll();

        Assert.Empty(Directory.GetFiles(_sandbox.DataPath, "Other_FileId*"));
        Assert.False(manager.IsDataLoaded("Other_FileId"));
    }

    [Fact]
    public void AFileWhoseCopiesCannotBeMovedDoesNotKeepTheOthersFromBeingSaved()
    {
        var manager = StorageFilesDataManager.Instance;
        var probeDefinition = StorageFileUtils.GenerateDefaultFileDefinition<Probe>();
        manager.LoadData(probeDefinition, () => new Probe(), false);
        manager.SaveAll();

        // A folder in the backup's place makes the move of the current copy fail.
        Directory.CreateDirectory(_sandbox.PathOf("Probe_FileId_bak.bson"));
        var other = new Other { Text = "saved" };
        manager.LoadData(StorageFileUtils.GenerateDefaultFileDefinition<Other>(), () => other, false);
        manager.SaveAll();

        // The failure is logged under its own file id and SaveAll carries on, so Other still
        // reaches the disk.
        Assert.Contains("Error! StorageFilesDataManager.SaveAll() - storage file save error : fileId = 'Probe_FileId'", _sandbox.Errors);
        var saved = (Other)new PlatformFileSystemStorage().Load(StorageFileUtils.GenerateDefaultFileDefinition<Other>())!;
        Assert.Equal("saved", saved.Text);
    }

    [Fact]
    public void EveryPauseOfTheGameAndItsQuitSaveTheLoadedObjects()
    {
        // Loaded before the game exists: the game hands itself to the manager when it becomes the one game.
        var probe = Probe.Instance;
        _ = Tesselune.Shell.Game.Instance;
        EngineLoop.RunFrames(1);
        var storage = new PlatformFileSystemStorage();
        var definition = StorageFileUtils.GenerateDefaultFileDefinition<Probe>();

        probe.Value = 2;
        EngineLoop.Pause(true);
        // Read through a separate storage, so the value comes from the file and not from the
        // object held by the manager.
        Assert.Equal(2, ((Probe)storage.Load(definition)!).Value);

        EngineLoop.Pause(false);
        probe.Value = 3;
        var pauses = 0;
        Tesselune.Shell.Game.Instance!.Pause += () => pauses++;

        // The window's close: the host pauses the application, then quits it.
        EngineLoop.Pause(true);
        EngineLoop.Quit();

        // The counter was attached after the first pause, so it covers the closing sequence alone:
        // quitting after a pause must not raise Pause again.
        Assert.Equal(1, pauses);
        Assert.Equal(3, ((Probe)storage.Load(definition)!).Value);
    }

    [Fact]
    public void OnlyTheLatestPauseSourceSavesAndAManagerMadeLaterHearsItToo()
    {
        var first = new PauseProbe();
        var second = new PauseProbe();
        StorageFilesDataManager.Instance.LoadData(StorageFileUtils.GenerateDefaultFileDefinition<Other>(), () => new Other { Text = "first" }, false);
        try
        {
            StorageFilesDataManager.PauseSource = first;
            // Setting a new source must detach the manager from the old one, so first.Raise()
            // below leaves the folder without a file.
            StorageFilesDataManager.PauseSource = second;
            first.Raise();
            Assert.Empty(Directory.GetFiles(_sandbox.DataPath, "Other_FileId*"));

            second.Raise();
            Assert.Equal("first", Saved().Text);

            // A manager made afresh (the user's data deleted) saves at the same source's pauses.
            StorageFilesDataManager.ResetInstance();
            StorageFilesDataManager.Instance.LoadData(StorageFileUtils.GenerateDefaultFileDefinition<Other>(), () => new Other(), false);
            // The file already holds "first" from the earlier save, so the text is changed to tell
            // the new manager's save apart.
            StorageFilesDataManager.Instance.GetData<Other>("Other_FileId")!.Text = "second";
            second.Raise();
            Assert.Equal("second", Saved().Text);
        }
        finally
        {
            // The source is static, so it is cleared even when an assertion fails. Otherwise later
            // tests would keep this one.
            StorageFilesDataManager.PauseSource = null;
        }

        static Other Saved() => (Other)new PlatformFileSystemStorage().Load(StorageFileUtils.GenerateDefaultFileDefinition<Other>())!;
    }

    [Fact]
    public void AWrapperLoadsItsDataOrTakesResetDefaultData()
    {
        var wrapper = new StorageFileWrapper<Other>("notes");
        // Without a file or a given default, the wrapper makes an Other and resets it, hence
        // "reset" and not the initial "other".
        Assert.Equal("reset", wrapper.Data!.Text);
        wrapper.Data.Text = "kept";
        wrapper.Save();
        _sandbox.Restart();

        // The file from the first wrapper takes precedence over the default passed here.
        var reloaded = new StorageFileWrapper<Other>("notes", new Other { Text = "unused default" });

        Assert.Equal("kept", reloaded.Data!.Text);
        Assert.True(File.Exists(_sandbox.PathOf("notes.bson")));
    }
}
