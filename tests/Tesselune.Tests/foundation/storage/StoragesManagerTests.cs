/*
 * Checks how StoragesManager routes saving, loading, deleting and existence checks from a file id
 * to its definition, and on to the storage that the definition names, and what it logs when either
 * link is absent. A recording fake is used where the route matters, the in-memory and preference
 * storages where the data matters. The manager is a process-wide singleton that the sandbox resets
 * before and after each test, so a test must take StoragesManager.Instance after the sandbox
 * exists. Failures are read from the engine log that the sandbox captures.
 */
using System;
using System.Collections.Generic;
using Strata.IO.StorageFiles;
using Strata.IO.Storages;
using Strata.IO.Storages.InMemoryKeyValue;
using Strata.IO.Storages.PlayerPrefs;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Foundation.Storage;

[Collection(EngineCollection.NAME)]
public sealed class StoragesManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer gives each
    /// case empty registrations, a fresh data folder and its own log capture.
    /// </summary>
    private readonly StorageSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    public sealed class Note
    {
        public string? Text { get; set; }

        public int Count { get; set; }
    }

    /// <summary>
    /// Each operation is recorded and reports success, so a false result in a test that uses this
    /// storage comes from the manager and not from the storage.
    /// </summary>
    private sealed class NamedStorage : IStorage
    {
        public NamedStorage(string id) => Id = id;

        public string Id { get; }

        public List<string> Calls { get; } = new();

        public bool Exists(IStorageFileDefinition fileDefinition) => Record("exists");

        public object? Load(IStorageFileDefinition fileDefinition) => Record("load") ? new Note() : null;

        public bool Save(IStorageFileDefinition fileDefinition, object? data) => Record("save");

        /// <summary>
        /// Delete alone records the file id as well, because DeleteAllFiles is checked for the
        /// order of its deletions.
        /// </summary>
        public bool Delete(IStorageFileDefinition fileDefinition) => Record("delete:" + fileDefinition.FileId);

        private bool Record(string call)
        {
            Calls.Add(call);
            return true;
        }
    }

    /// <summary>
    /// Ties a file id to any storage id, registered or not, which lets the tests reach the path
    /// where the storage is missing.
    /// </summary>
    private sealed class Definition : IStorageFileDefinition
    {
        public Definition(string fileId, string storageId)
        {
            FileId = fileId;
            StorageId = storageId;
        }

        public string FileId { get; }

        public string StorageId { get; }
    }

    [Fact]
    public void ATakenIdKeepsTheFirstRegistrationUnlessForced()
    {
        var manager = StoragesManager.Instance;
        var first = new NamedStorage("custom");
        var second = new NamedStorage("custom");

        Assert.True(manager.RegisterStorage(first, false));
        Assert.False(manager.RegisterStorage(second, false));
        Assert.Contains("Failed to register a storage with id = 'custom' because another storage with same id is already registered.", _sandbox.Errors);
        // The refused registration must not have displaced the first storage, so this call has to
        // land in first.
        manager.FileExists(new Definition("f", "custom"));
        Assert.Single(first.Calls);

        Assert.True(manager.RegisterStorage(second, true));
        // After the forced registration the same id leads to second. Its single recorded call also
        // shows that the earlier check did not reach it.
        manager.FileExists(new Definition("f", "custom"));
        Assert.Single(second.Calls);

        Assert.True(manager.RegisterFileDefinition(new Definition("f", "custom"), false));
        Assert.False(manager.RegisterFileDefinition(new Definition("f", "other"), false));
        Assert.Contains("Failed to register a storage file definition with id = 'f' because another one with same id is already registered.", _sandbox.Errors);
        // The forced definition replaces the one for 'custom' and points at 'other', which no
        // storage has. Registering it still succeeds, because the storage is looked up only when
        // the file is used, as the next call shows.
        Assert.True(manager.RegisterFileDefinition(new Definition("f", "other"), true));
        Assert.False(manager.FileExists("f"));
        Assert.Contains("Failed to check existence of file (id = 'f') because storage with id = 'other' is not registered", _sandbox.Errors);
    }

    public static TheoryData<string, string> UnregisteredFileIds => new()
    {
        { "save", "Failed to save file with id = 'nope' because it's not registered" },
        { "load", "Failed to load file with id = 'nope' because it's not registered" },
        { "delete", "Failed to delete file with id = 'nope' because it's not registered" },
        { "exists", "Failed to check existence of file with id = 'nope' because it's not registered" },
    };

    [Theory]
    [MemberData(nameof(UnregisteredFileIds))]
    public void AnUnregisteredFileIdFailsWithItsMessage(string operation, string message)
    {
        Assert.False(Run(operation, manager => Route(manager, operation, "nope")));
        Assert.Contains(message, _sandbox.Errors);
    }

    public static TheoryData<string, string> UnregisteredStorages => new()
    {
        { "save", "Failed to save file (id = 'f') because storage with id = 'missing' is not registered" },
        { "load", "Failed to load file (id = 'f') because storage with id = 'missing' is not registered" },
        { "delete", "Failed to delete file (id = 'f') because storage with id = 'missing' is not registered" },
        { "exists", "Failed to check existence of file (id = 'f') because storage with id = 'missing' is not registered" },
    };

    [Theory]
    [MemberData(nameof(UnregisteredStorages))]
    public void ADefinitionOfAnUnregisteredStorageFailsWithItsMessage(string operation, string message)
    {
        // The definition is passed directly and is not registered, so the lookup by file id is
        // skipped and the lookup of the storage is the step that fails.
        var definition = new Definition("f", "missing");
        Assert.False(Run(operation, manager => Route(manager, operation, definition)));
        Assert.Contains(message, _sandbox.Errors);
    }

    [Fact]
    public void TypedLoadOfAnotherClassIsATypeError()
    {
        var manager = StoragesManager.Instance;
        var definition = new InMemoryKeyValueStorageFileDefinition("note", typeof(Note));
        manager.RegisterFileDefinition(definition, false);
        manager.SaveFile("note", new Note { Text = "a" });

        Assert.Equal("a", manager.LoadFile<Note>("note")!.Text);
        // The stored object is a Note, and asking for it as another class throws, whereas a
        // missing file loads as null with an error in the log.
        Assert.Throws<InvalidCastException>(() => manager.LoadFile<string>("note"));
    }

    [Fact]
    public void InMemoryItemsRoundTripAndAnAbsentKeyLogsKeyNotFound()
    {
        var manager = StoragesManager.Instance;
        var definition = new InMemoryKeyValueStorageFileDefinition("k", typeof(Note));

        // Nothing has been saved under the key yet. The KeyNotFoundException must end up in the
        // log and not reach the caller, who gets null.
        Assert.Null(manager.LoadFile(definition));
        Assert.Contains("Failed to get data by key k", _sandbox.Errors);
        Assert.Contains(_sandbox.Errors, line => line.Contains(nameof(KeyNotFoundException)));

        Assert.True(manager.SaveFile(definition, new Note { Text = "x", Count = 3 }));
        Assert.True(manager.FileExists(definition));
        var loaded = Assert.IsType<Note>(manager.LoadFile(definition));
        Assert.Equal(("x", 3), (loaded.Text, loaded.Count));
        Assert.True(manager.DeleteFile(definition));
        // The first deletion removed the key, so the second finds nothing to delete and reports
        // false.
        Assert.False(manager.DeleteFile(definition));
    }

    [Fact]
    public void PreferenceItemsAreWrittenWithoutFlushingTheStore()
    {
        var manager = StoragesManager.Instance;
        var definition = new PlayerPrefsStorageFileDefinition("note", typeof(Note));

        Assert.Null(manager.LoadFile(definition));
        Assert.True(manager.SaveFile(definition, new Note { Text = "kept" }));
        Assert.Equal("kept", manager.LoadFile<Note>(definition)!.Text);
        // The item lies in the preference store as JSON text under the key of its definition.
        Assert.Contains("\"Text\":\"kept\"", PreferenceStore.GetString("note"));

        // Reload drops unsaved changes and reads the store's file again. Saving the item did not
        // flush the store, so the note is gone afterwards; a flush inside the storage would make
        // the next check fail.
        PreferenceStore.Reload();
        Assert.False(manager.FileExists(definition));
    }

    [Fact]
    public void AKeyValueStorageRefusesAnotherDefinitionClass()
    {
        // The storage is called directly, because the manager picks a storage by the definition's
        // storage id and so would send this definition elsewhere.
        var storage = new InMemoryKeyValueStorage();
        var foreign = new PlayerPrefsStorageFileDefinition("k", typeof(Note));

        Assert.False(storage.Save(foreign, new Note()));
        Assert.Null(storage.Load(foreign));
        Assert.Contains("Unsupported file definition type: " + typeof(PlayerPrefsStorageFileDefinition).FullName, _sandbox.Errors);
    }

    [Theory]
    [InlineData(null, typeof(Note), "key")]
    [InlineData("", typeof(Note), "key")]
    [InlineData("k", null, "dataType")]
    public void KeyValueDefinitionsNeedAKeyAndAType(string? key, Type? type, string parameter)
    {
        var prefs = Assert.Throws<ArgumentNullException>(() => new PlayerPrefsStorageFileDefinition(key!, type!));
        var memory = Assert.Throws<ArgumentNullException>(() => new InMemoryKeyValueStorageFileDefinition(key!, type!));

        Assert.Equal(parameter, prefs.ParamName);
        Assert.Equal(parameter, memory.ParamName);
        // ArgumentNullException appends the parameter name to its message, so only the start is
        // compared.
        if (parameter == "key")
        {
            Assert.StartsWith("Argument 'key' cannot be null or empty", prefs.Message);
        }
    }

    [Fact]
    public void DeleteAllFilesDeletesEveryRegisteredDefinitionInRegistrationOrder()
    {
        var manager = StoragesManager.Instance;
        var storage = new NamedStorage("custom");
        // With nothing registered this has to return without throwing.
        manager.DeleteAllFiles();

        manager.RegisterStorage(storage, false);
        manager.RegisterFileDefinition(new Definition("b", "custom"), false);
        manager.RegisterFileDefinition(new Definition("a", "custom"), false);
        // Forcing 'b' again replaces its definition but keeps its place, so the expected order is
        // b, a, with one deletion each, and not a, b.
        manager.RegisterFileDefinition(new Definition("b", "custom"), true);
        manager.DeleteAllFiles();

        Assert.Equal(new[] { "delete:b", "delete:a" }, storage.Calls);
    }

    /// <summary>
    /// Reduces the results to success or failure: a load succeeds when it gives an object, while
    /// the other operations return a boxed bool that is unboxed here.
    /// </summary>
    private static bool Run(string operation, Func<StoragesManager, object?> call)
    {
        var result = call(StoragesManager.Instance);
        return operation == "load" ? result is not null : (bool)result!;
    }

    /// <summary>
    /// Goes through the manager's overloads that take a file id. "exists" is served by the default
    /// arm, so a misspelled operation name would also run an existence check.
    /// </summary>
    private static object? Route(StoragesManager manager, string operation, string fileId) => operation switch
    {
        "save" => manager.SaveFile(fileId, new Note()),
        "load" => manager.LoadFile(fileId),
        "delete" => manager.DeleteFile(fileId),
        _ => manager.FileExists(fileId),
    };

    private static object? Route(StoragesManager manager, string operation, IStorageFileDefinition definition) => operation switch
    {
        "save" => manager.SaveFile(definition, new Note()),
        "load" => manager.LoadFile(definition),
        "delete" => manager.DeleteFile(definition),
        _ => manager.FileExists(definition),
    };
}
