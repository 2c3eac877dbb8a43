/*
 * Tests data sources that store one model in a file or under a key, above all what survives when a
 * file is missing, damaged, locked or cannot be replaced. The file tests work on up to four files:
 * the current one, the backup of the save before, the temporary one and a damaged one set aside as
 * ".corrupt". Open creates a new source on the same path, so a model loaded through it comes from
 * disk and not from an earlier source. A source must be loaded before its DataModel is used, and
 * SaveTwice prepares the usual start with a current file and a backup.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Modules.Strata.Serialization;
using Modules.Strata.Storage;
using Tesselune.Engine;
using Tesselune.Tests.Foundation.Storage;
using Xunit;
using Scope = Modules.Strata.Storage.StorageScope;

namespace Tesselune.Tests.Apphost.Storage;

public sealed class DataSourceTests : AppHostTestBase
{
    private string Actual => Path.Combine(TempFolder, "Data.dat");

    private string Backup => Path.Combine(TempFolder, "Data_bak.dat");

    private string Temp => Path.Combine(TempFolder, "Data_tmp.dat");

    [Fact]
    public void EachSaveKeepsThePreviousAsTheBackupInPlainBson()
    {
        var source = Open();
        source.Load();
        source.DataModel!.Count = 1;
        Assert.True(source.Save());
        // The first save has no earlier file to keep, so no backup appears yet.
        Assert.False(File.Exists(Backup));
        var first = File.ReadAllBytes(Actual);

        source.DataModel.Count = 2;
        source.DataModel.Name = "zoë";
        Assert.True(source.Save());

        Assert.Equal(first, File.ReadAllBytes(Backup));
        Assert.False(File.Exists(Temp));
        var elements = BsonWalk.Read(File.ReadAllBytes(Actual));
        // The list must match exactly, so it also shows that Loads, marked JsonIgnore, is not
        // stored. The name has a letter outside ASCII to test the string encoding.
        Assert.Equal(new object?[] { "Count", BsonWalk.INT32, 2, "Name", BsonWalk.STRING, "zoë" }, elements.SelectMany(e => new[] { e.Name, e.Type, e.Value }));
        Assert.Equal(1, BsonWalk.Read(first).Single(e => e.Name == "Count").Value);
    }

    [Fact]
    public void TheJsonSerializerWritesCompactText()
    {
        var source = Open(new JsonTextSerializer());
        source.Load();
        source.DataModel!.Count = 3;
        source.Save();

        // A null Name is written out, not left out.
        Assert.Equal("{\"Count\":3,\"Name\":null}", File.ReadAllText(Actual));
        var again = Open(new JsonTextSerializer());
        again.Load();
        Assert.Equal(3, again.DataModel!.Count);
    }

    /// <summary>
    /// The store holds strings, so binary BSON goes in as Base64 while JSON goes in as it is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeyValueSourcesStoreCompactJsonOrTheBase64OfBson(bool bson)
    {
        var store = new InMemoryKeyValueStorage();
        var source = new KeyValueDataSource<CounterModel>("model", store, bson ? new BsonSerializer() : new JsonTextSerializer());
        source.Load();
        source.DataModel!.Count = 5;
        source.Save();

        if (bson)
        {
            Assert.Equal(5, BsonWalk.Read(Convert.FromBase64String(store["model"])).Single(e => e.Name == "Count").Value);
        }
        else
        {
            Assert.Equal("{\"Count\":5,\"Name\":null}", store["model"]);
        }

        Assert.Equal(5, source.Peek()!.Count);
        source.Delete();
        Assert.False(source.IsExists);
    }

    [Fact]
    public void TheEnginePreferenceStoreServesAsKeyValueStore()
    {
        var source = new KeyValueDataSource<CounterModel>("prefs model", new PlayerPrefsStorage(), new JsonTextSerializer());
        source.Load();
        source.DataModel!.Count = 8;
        source.Save();
        // The reload comes between saving and reading, so the text must have reached what the
        // store reloads from.
        PreferenceStore.Reload();

        Assert.Equal("{\"Count\":8,\"Name\":null}", PreferenceStore.GetString("prefs model"));
    }

    /// <summary>
    /// The suffix goes before the extension, or at the end of the name if there is none.
    /// </summary>
    [Theory]
    [InlineData("Data.dat", "Data_bak.dat", "Data_tmp.dat")]
    [InlineData("dir/Data", "dir/Data_bak", "dir/Data_tmp")]
    public void CopiesLieBesideTheFile(string path, string backup, string temp)
    {
        var source = new FileSystemDataSource<CounterModel>(Path.Combine(TempFolder, path), new CommonFileSystemStorage(), new BsonSerializer(), Scope.Roaming, DataSourceBackupMode.KeepPreviousCopy);
        var disabled = new FileSystemDataSource<CounterModel>(path, new CommonFileSystemStorage(), new BsonSerializer(), Scope.Undefined, DataSourceBackupMode.Disabled);

        // Roaming was passed in, but a full path needs no scope, so the source reports Undefined.
        Assert.Equal(Scope.Undefined, source.Scope);
        Assert.Equal(Path.Combine(TempFolder, backup), source.GetAbsolutePath(DataSourceFileKind.Backup));
        Assert.Equal(Path.Combine(TempFolder, temp), source.GetAbsolutePath(DataSourceFileKind.Temp));
        // With backups disabled there is no separate temporary file: that kind gives the path
        // itself.
        Assert.Equal(path, disabled.GetAbsolutePath(DataSourceFileKind.Temp));
        Assert.Equal("File kind '7' is not supported.", Assert.Throws<NotSupportedException>(() => source.GetAbsolutePath((DataSourceFileKind)7)).Message);
    }

    [Fact]
    public void BadArgumentsAndModesAreTheCallersErrors()
    {
        var storage = new CommonFileSystemStorage();
        // The constructor accepts the unknown mode, and the error comes later, when IsExists is
        // read.
        var odd = new FileSystemDataSource<CounterModel>(Actual, storage, new BsonSerializer(), Scope.Roaming, (DataSourceBackupMode)5);

        // A blank path is treated like a missing one, and so is the empty key below.
        Assert.Equal("path", Assert.Throws<ArgumentNullException>(() => new FileSystemDataSource<CounterModel>(" ", storage, new BsonSerializer(), Scope.Roaming, DataSourceBackupMode.Disabled)).ParamName);
        Assert.Equal("storage", Assert.Throws<ArgumentNullException>(() => new FileSystemDataSource<CounterModel>("a", null!, new BsonSerializer(), Scope.Roaming, DataSourceBackupMode.Disabled)).ParamName);
        Assert.Equal("serializer", Assert.Throws<ArgumentNullException>(() => new KeyValueDataSource<CounterModel>("k", new InMemoryKeyValueStorage(), null!)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => new KeyValueDataSource<CounterModel>("", new InMemoryKeyValueStorage(), new BsonSerializer())).ParamName);
        Assert.Equal("Backup mode '5' is not supported.", Assert.Throws<NotSupportedException>(() => odd.IsExists).Message);
        // A relative path under a scope other than Undefined is refused by the time IsExists is
        // read.
        Assert.Throws<InvalidOperationException>(() => new FileSystemDataSource<CounterModel>("relative", storage, new BsonSerializer(), Scope.Roaming, DataSourceBackupMode.Disabled).IsExists);
    }

    [Fact]
    public void WithoutTheFileTheBackupIsLoadedAndWithoutEitherANewModel()
    {
        // Leaves 2 in the file and 1 in the backup, so loading 1 proves that the backup was used.
        SaveTwice(1, 2);
        File.Delete(Actual);
        var source = Open();
        source.Load();
        Assert.Equal(1, source.DataModel!.Count);
        // The backup alone is enough for the source to count as existing.
        Assert.True(source.IsExists);

        File.Delete(Backup);
        var fresh = Open();
        fresh.Load();
        // A new model also gets its OnAfterLoad call, hence 1 for Loads, but loading writes no
        // file, so IsExists stays false.
        Assert.Equal((0, 1, false), (fresh.DataModel!.Count, fresh.DataModel.Loads, fresh.IsExists));
        Assert.Same(fresh, fresh.DataModel.DataSource);
    }

    /// <summary>
    /// The text case is valid JSON with a count of 9, so a loader that accepted it would not give
    /// the 1 expected from the backup.
    /// </summary>
    public static TheoryData<string, byte[]> Damages => new()
    {
        { "empty", Array.Empty<byte>() },
        { "cut short", new byte[] { 40, 0, 0, 0, 16, 67 } },
        { "text", Encoding.UTF8.GetBytes("{\"Count\": 9}") },
        { "garbage", Enumerable.Repeat((byte)0xFF, 64).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileGivesTheBackupWithOneLogLineAndIsSetAsideNotSavedOver(string damage, byte[] bytes)
    {
        SaveTwice(1, 2);
        var good = File.ReadAllBytes(Backup);
        File.WriteAllBytes(Actual, bytes);
        var source = Open();
        // Remembers how many log lines exist, so that just the lines from this load are counted.
        var errors = LogLines.Count;

        source.Load();

        Assert.True(source.DataModel!.Count == 1, damage);
        Assert.Single(LogLines.Skip(errors), line => line.StartsWith("Failed to deserialize object from file '" + Actual + "'. See below for details.", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(Actual + ".corrupt"));

        source.DataModel.Count = 3;
        Assert.True(source.Save());
        // The damaged file was moved aside on load, so this save has no current file to turn into
        // the backup. Had it rotated the damaged bytes, the last good copy would be lost.
        Assert.Equal(good, File.ReadAllBytes(Backup));
        Assert.Equal(3, Reopened().Count);
    }

    /// <summary>
    /// Each copy is tried and logged once, which makes two lines, and the model then starts at 0 as
    /// if nothing had been stored.
    /// </summary>
    [Fact]
    public void BothCopiesDamagedStartFromDefaultsWithoutThrowing()
    {
        File.WriteAllBytes(Actual, new byte[] { 1, 2, 3 });
        File.WriteAllBytes(Backup, new byte[] { 4, 5, 6, 7, 8 });
        var source = Open();

        source.Load();

        Assert.Equal((0, 1), (source.DataModel!.Count, source.DataModel.Loads));
        Assert.Equal(2, LogLines.Count(line => line.StartsWith("Failed to deserialize object from file", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACopyThatCannotBeReadIsKeptAndNotSavedOver()
    {
        SaveTwice(1, 2);
        var before = Directory.GetFiles(TempFolder, "Data*").ToDictionary(path => path, File.ReadAllBytes);
        var source = Open();
        // Opening with no sharing makes the file unreadable though its content is fine, so it must
        // not be treated as damaged.
        using (new FileStream(Actual, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            source.Load();
        }

        source.DataModel!.Count = 9;

        // The lock is gone by now, yet the save is still refused: the source remembers that it
        // could not read a copy. Saving 9 would overwrite the 2 it never saw.
        Assert.False(source.Save());
        // The pattern also matches a ".corrupt" file, so this shows that nothing was set aside
        // either.
        Assert.Equal(before, Directory.GetFiles(TempFolder, "Data*").ToDictionary(path => path, File.ReadAllBytes));
        Assert.Contains(LogLines, line => line.StartsWith("Failed to load file '" + Actual + "'", StringComparison.Ordinal));
        Assert.Equal(2, Reopened().Count);
    }

    [Fact]
    public void WhenTheFileCannotBeReplacedTheBackupStaysAndTheNewCopyIsLoadedNext()
    {
        SaveTwice(1, 2);
        File.Delete(Actual);
        // A directory in the file's place makes the final replacement fail after the new copy has
        // been written.
        Directory.CreateDirectory(Actual);
        var source = Open();
        source.Load();
        source.DataModel!.Count = 3;

        Assert.ThrowsAny<IOException>(() => source.Save());

        Assert.Equal(1, Open().Peek(DataSourceFileKind.Backup)!.Count);
        // The backup still holds 1, so the 3 comes from the new copy that the failed save left
        // behind.
        Assert.Equal(3, Reopened().Count);
    }

    [Fact]
    public void DeleteRemovesEveryCopyAndWhatWasSetAside()
    {
        SaveTwice(1, 2);
        // The damaged file makes Load set a ".corrupt" copy aside, Save writes a new current file,
        // and the temporary one is added by hand. Delete then has all four files to remove.
        File.WriteAllBytes(Actual, new byte[] { 1 });
        var source = Open();
        source.Load();
        source.Save();
        File.WriteAllBytes(Temp, new byte[] { 1 });

        source.Delete();

        Assert.Empty(Directory.GetFiles(TempFolder, "Data*"));
    }

    /// <summary>
    /// Uses BSON unless told otherwise, and keeps the previous copy on each save.
    /// </summary>
    private FileSystemDataSource<CounterModel> Open(ISerializer? serializer = null) =>
        new(Actual, new CommonFileSystemStorage(), serializer ?? new BsonSerializer(), Scope.Roaming, DataSourceBackupMode.KeepPreviousCopy);

    private CounterModel Reopened()
    {
        var source = Open();
        source.Load();
        return source.DataModel!;
    }

    /// <summary>
    /// Leaves the second count in the current file and the first in the backup. Both saves go
    /// through one source, as a second save needs no new load.
    /// </summary>
    private void SaveTwice(int first, int second)
    {
        var source = Open();
        source.Load();
        source.DataModel!.Count = first;
        source.Save();
        source.DataModel.Count = second;
        source.Save();
    }
}
