/*
 * Runs five stores (progress, profile, preferences, notifications and photo artwork) through
 * shared scripts, each behind the Store class, which writes and reads a small integer state with
 * the game's own code. One test saves, lets Replace swap the main file, restarts, and compares
 * what this run and the next one load with a row of Cases; the other plants links at the temporary
 * name. A restart has to come between a save and the load that checks it, or the load could be
 * answered from memory and not from disk. ReadDirectly reads a file at a given path, which is how
 * the targets of links are checked.
 */
using System;
using System.IO;
using System.Linq;
using Strata.IO.StorageFiles;
using Strata.IO.Storages.PlatformFileSystem;
using Tesselune.Engine;
using Tesselune.Platform.Notifications;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Testing;
using Xunit;

namespace Tesselune.Tests.Foundation.Storage;

/// <summary>
/// Every stored file of the player against what a hostile user or a failing machine puts in its place. Each store
/// first holds the state 1 and then 2 (a store with a backup keeps 1 there); then its file is replaced, a run
/// loads, saves 3 and a next run loads. Damage (a folder, a FIFO, a file over the size cap) is never read and is
/// kept aside; links are read through and replaced by a file of the store's own, what they point at untouched; a
/// file another process holds locked is not damage: it is kept and this run saves nothing over it.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class StoredFileKindsTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();
    /// <summary>
    /// Lies beside the data folder and not in it, for link targets that the stores do not own. The
    /// Guid keeps runs from sharing it.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "tesselune-outside-" + Guid.NewGuid().ToString("N"));

    public StoredFileKindsTests()
    {
        Directory.CreateDirectory(_outside);
    }

    public void Dispose()
    {
        _sandbox.Dispose();
        Directory.Delete(_outside, true);
    }

    /// <summary>Store, kind put in place of its file, state the run loads, state the next run loads (null: none), whether the entry is kept aside.</summary>
    public static TheoryData<string, string, int?, int?, bool> Cases => new()
    {
        { "progress", "directory", 1, 3, true },
        { "progress", "fifo", 1, 3, true },
        { "progress", "link in", 2, 3, false },
        { "progress", "link out", 2, 3, false },
        { "progress", "locked", 1, 2, false },
        { "progress", "too large", 1, 3, true },
        { "profile", "directory", 1, 3, true },
        { "profile", "fifo", 1, 3, true },
        { "profile", "link in", 2, 3, false },
        { "profile", "link out", 2, 3, false },
        { "profile", "locked", 1, 2, false },
        { "profile", "too large", 1, 3, true },
        { "preferences", "directory", null, 3, true },
        { "preferences", "fifo", null, 3, true },
        { "preferences", "link in", 2, 3, false },
        { "preferences", "link out", 2, 3, false },
        { "preferences", "locked", null, 2, false },
        { "preferences", "too large", null, 3, true },
        { "notifications", "directory", null, 3, true },
        { "notifications", "fifo", null, 3, true },
        { "notifications", "link in", 2, 3, false },
        { "notifications", "link out", 2, 3, false },
        { "notifications", "locked", null, 2, false },
        { "notifications", "too large", null, 3, true },
        { "photo", "directory", null, null, false },
        { "photo", "fifo", null, null, false },
        { "photo", "link in", 2, 2, false },
        { "photo", "link out", 2, 2, false },
        { "photo", "locked", null, 2, false },
        { "photo", "too large", null, null, false },
    };

    /// <summary>
    /// For progress with a directory, the run loads 1 from the backup, saving 3 moves the folder
    /// aside, and the next run loads 3. For progress with a locked file, the run also loads 1, but
    /// saving 3 leaves the file alone, so the next run loads 2. Stores without a backup load null
    /// where progress loads 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachStoredFileKeepsWhatItShould(string storeName, string kind, int? loaded, int? nextRun, bool setAside)
    {
        var store = Store.Of(storeName, _sandbox);
        store.Save(1);
        store.Save(2);
        var main = store.MainPath;
        // The file is replaced before the restart, so the new run meets the changed entry on its
        // first read.
        var target = Replace(main, kind, store.Cap);

        Restart(store);
        int? loadedNow;
        // The lock has to cover both the load and the save, and has to be released before the next
        // run loads. For the other kinds held is null, which a using statement accepts.
        using (var held = kind == "locked" ? SpecialFiles.Lock(main) : null)
        {
            loadedNow = store.Load();
            store.Save(3);
        }

        Assert.Equal(loaded, loadedNow);
        Restart(store);
        Assert.Equal(nextRun, store.Load());

        // Only the two link kinds give a target. It held 2 when the link was made, and saving 3
        // must have replaced the link and not followed it.
        if (target != null)
        {
            // What a link pointed at is never written.
            Assert.Equal(2, store.ReadDirectly(target));
        }

        var aside = main + StoredFile.SET_ASIDE_SUFFIX;
        // Checks both directions: an entry is kept aside where the row says so, and none appears
        // where it does not.
        Assert.Equal(setAside, StoredFile.KindOf(aside) != FileKind.Missing);
        if (setAside)
        {
            // The kind of the entry survives being set aside: a folder stays a folder and a FIFO a
            // special file, while the file over the cap is a regular one.
            Assert.Equal(kind == "directory" ? FileKind.Directory : kind == "fifo" ? FileKind.Special : FileKind.Regular, StoredFile.KindOf(aside));
        }

        // No temporary file may remain anywhere under the data folder, whether the save went
        // through or was refused.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_sandbox.DataPath, "*", SearchOption.AllDirectories), entry => entry.EndsWith(StoredFile.TEMP_SUFFIX, StringComparison.Ordinal));
    }

    // A link left at the temporary name, to an outside file or to nowhere, is removed and never written through.
    [Theory]
    [InlineData("progress")]
    [InlineData("profile")]
    [InlineData("preferences")]
    [InlineData("notifications")]
    [InlineData("photo")]
    public void ALinkAtTheTemporaryNameIsNeverWrittenThrough(string storeName)
    {
        var store = Store.Of(storeName, _sandbox);
        var victim = Path.Combine(_outside, "victim");
        var nowhere = Path.Combine(_outside, "nowhere");
        File.WriteAllText(victim, "outside");
        // Nothing has been saved yet, so the folder for the temporary file may not exist, and
        // creating the link would fail.
        Directory.CreateDirectory(Path.GetDirectoryName(store.TemporaryPath)!);
        File.CreateSymbolicLink(store.TemporaryPath, victim);

        store.Save(2);
        // Creating a link fails when the name is taken, so this line also proves that the first
        // save cleared the temporary name.
        File.CreateSymbolicLink(store.TemporaryPath, nowhere);
        store.Save(3);

        Assert.Equal("outside", File.ReadAllText(victim));
        Assert.False(File.Exists(nowhere));
        Restart(store);
        // The photo store writes nothing for state 3, so it still loads 2; the others load the
        // last save.
        Assert.Equal(storeName == "photo" ? 2 : 3, store.Load());
    }

    /// <summary>
    /// The sandbox clears the shared engine and storage state first, then the store drops what it
    /// holds itself, so the next load starts from disk.
    /// </summary>
    private void Restart(Store store)
    {
        _sandbox.Restart();
        store.Restart();
    }

    // Puts the kind in place of the file; gives the file a link points at, whose state must stay 2.
    private string? Replace(string main, string kind, long cap)
    {
        switch (kind)
        {
            case "directory":
                File.Delete(main);
                // The inner folder makes the directory non-empty, so a plain non-recursive delete
                // could not clear it away.
                Directory.CreateDirectory(Path.Combine(main, "inner"));
                return null;
            case "fifo":
                File.Delete(main);
                SpecialFiles.MakeFifo(main);
                return null;
            case "too large":
                File.Delete(main);
                // One byte over the cap is the smallest size that has to be refused.
                SpecialFiles.MakeSparse(main, cap + 1);
                return null;
            case "link in":
            case "link out":
                var target = kind == "link in" ? Path.Combine(_sandbox.DataPath, "elsewhere", Path.GetFileName(main)) : Path.Combine(_outside, Path.GetFileName(main));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                // The real file is moved and then linked to, so reading through the link still
                // finds state 2.
                File.Move(main, target);
                File.CreateSymbolicLink(main, target);
                return target;
            // This is the "locked" kind: the file stays as it is, and the calling test takes the
            // lock after the restart.
            default:
                return null;
        }
    }

    /// <summary>One kind of stored file, reached through the game's own reading and writing.</summary>
    private abstract class Store
    {
        public abstract string MainPath { get; }

        public virtual string TemporaryPath => MainPath + StoredFile.TEMP_SUFFIX;

        public abstract long Cap { get; }

        /// <summary>
        /// Any name not listed gives the photo store, the only one that needs the sandbox, to build
        /// its path.
        /// </summary>
        public static Store Of(string name, StorageSandbox sandbox) => name switch
        {
            "progress" => new ProgressStore(),
            "profile" => new ProfileStore(),
            "preferences" => new PreferencesStore(),
            "notifications" => new NotificationsStore(),
            _ => new PhotoStore(sandbox),
        };

        public abstract void Save(int state);

        /// <summary>
        /// Null means that no state was found, which is different from a stored 0.
        /// </summary>
        public abstract int? Load();

        /// <summary>The state in a file read as this store's kind, wherever it lies.</summary>
        public abstract int? ReadDirectly(string path);

        /// <summary>
        /// Does nothing by default, for stores whose own object holds nothing that a new run should
        /// forget.
        /// </summary>
        public virtual void Restart()
        {
        }
    }

    private sealed class ProgressStore : Store
    {
        private const string Name = "swam";

        public override string MainPath => ArtworkStateData.GetFullFileName(Name);

        public override long Cap => ArtworkStateData.MAX_FILE_BYTES;

        public override void Save(int state) => new ArtworkStateData { Locked = state }.Save(Name);

        public override int? Load() => ArtworkStateData.Load(Name)?.Locked;

        /// <summary>
        /// Parses the JSON without ArtworkStateData.Load, so no backup can answer for the file.
        /// System.Text.Json skips public fields unless IncludeFields is set.
        /// </summary>
        public override int? ReadDirectly(string path) =>
            System.Text.Json.JsonSerializer.Deserialize<ArtworkStateData>(File.ReadAllBytes(path), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!.Locked;
    }

    private sealed class ProfileStore : Store
    {
        private readonly PlatformFileSystemStorage _storage = new();
        private PlatformFileSystemStorageFileDefinition _definition = Definition();

        public override string MainPath => _storage.GetPath(_definition, FileReplicaType.Current);

        /// <summary>
        /// The storage names its own replicas, so the temporary path is asked from it and not built
        /// from the common suffix.
        /// </summary>
        public override string TemporaryPath => _storage.GetPath(_definition, FileReplicaType.Temp);

        public override long Cap => PlatformFileSystemStorage.MAX_FILE_BYTES;

        public override void Save(int state) => _storage.Save(_definition, new global::Player { Gems = state });

        public override int? Load() => (_storage.Load(_definition) as global::Player)?.Gems;

        /// <summary>
        /// Uses a new storage and a definition for the given path with backups disabled, so the
        /// state comes from that file and not from a backup.
        /// </summary>
        public override int? ReadDirectly(string path) =>
            (new PlatformFileSystemStorage().Load(new PlatformFileSystemStorageFileDefinition(path, typeof(global::Player), FileSystemStorageScope.Internal, BackupMode.Disabled)) as global::Player)?.Gems;

        /// <summary>
        /// A new definition replaces the one used so far, so nothing kept on the old object carries
        /// over into the next run.
        /// </summary>
        public override void Restart() => _definition = Definition();

        /// <summary>
        /// Takes the definition the game generates for Player by default. The cast throws if that
        /// is no longer a file system definition.
        /// </summary>
        private static PlatformFileSystemStorageFileDefinition Definition() =>
            (PlatformFileSystemStorageFileDefinition)StorageFileUtils.GenerateDefaultFileDefinition<global::Player>();
    }

    private sealed class PreferencesStore : Store
    {
        public override string MainPath => PreferenceStore.FilePath;

        public override long Cap => PreferenceStore.MAX_FILE_BYTES;

        public override void Save(int state)
        {
            PreferenceStore.SetInt("state", state);
            // SetInt changes only the store in memory; without this call the state would be lost
            // at the next Reload.
            PreferenceStore.Save();
        }

        /// <summary>
        /// GetInt gives a plain int, so HasKey is what tells a missing state from a stored number.
        /// </summary>
        public override int? Load() => PreferenceStore.HasKey("state") ? PreferenceStore.GetInt("state") : null;

        public override int? ReadDirectly(string path) =>
            System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!["ints"]!["state"]!.GetValue<int>();

        public override void Restart() => PreferenceStore.Reload();
    }

    private sealed class NotificationsStore : Store
    {
        public override string MainPath => Path.Combine(Application.persistentDataPath, LocalNotificationCenter.FileName);

        public override long Cap => LocalNotificationCenter.MAX_FILE_BYTES;

        public override void Save(int state)
        {
            // Cancelling first leaves one scheduled entry per save, which Load relies on:
            // SingleOrDefault throws when there are two.
            LocalNotificationCenter.CancelAllNotifications();
            // The state travels as the title. Delivery is set a day ahead, so the entry is still
            // pending when it is read back.
            LocalNotificationCenter.SendNotification(new LocalNotification(state.ToString(), null, "small", "large", DateTime.Now.AddDays(1), null), "default_channel");
        }

        /// <summary>
        /// The cast to int? makes SingleOrDefault give null for an empty schedule, where a plain
        /// int would give 0.
        /// </summary>
        public override int? Load() => LocalNotificationCenter.Scheduled.Select(entry => (int?)int.Parse(entry.Notification.Title)).SingleOrDefault();

        public override int? ReadDirectly(string path) =>
            int.Parse(System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))![0]!["title"]!.GetValue<string>());

        public override void Restart() => LocalNotificationCenter.Reset();
    }

    // A user artwork is written once and never over: a later save takes the next free number.
    private sealed class PhotoStore : Store
    {
        private readonly StorageSandbox _sandbox;
        /// <summary>
        /// Survives Restart on purpose of the script: the artwork is written once over all the runs
        /// of a test.
        /// </summary>
        private bool _written;

        public PhotoStore(StorageSandbox sandbox)
        {
            _sandbox = sandbox;
        }

        public override string MainPath => _sandbox.PathOf(Path.Combine("Photos", "Photo_0.poly"));

        public override long Cap => PhotoArtworkFile.MAX_FILE_BYTES;

        public override void Save(int state)
        {
            // Only state 2 is written, so saving 1 or 3 does nothing. It makes 3 * 2 = 6 vertices
            // with the indices 0 to 5, which is two triangles, and Load turns the 6 vertices back
            // into 6 / 3 = 2.
            if (state == 2 && !_written)
            {
                _written = true;
                var positions = new Vector3[3 * state];
                var indices = Enumerable.Range(0, positions.Length).ToArray();
                Assert.True(PhotoArtworkFile.Write(MainPath, positions, indices, new Vector3[positions.Length], new Color[positions.Length]));
            }
        }

        public override int? Load()
        {
            var meshes = PhotoArtwork.LoadAll();
            // No readable artwork gives null, and Single throws if a second one has appeared.
            return meshes.Count == 0 ? null : meshes.Single().vertexCount / 3;
        }

        public override int? ReadDirectly(string path) => PhotoArtworkFile.Read(path).Positions.Length / 3;
    }
}
