/*
 * Checks the file storage against real files in the sandbox's data folder. Most tests save records
 * through one shared definition, then look at the current, backup and temporary copies on disk or
 * load the record back. A save goes through the temporary copy, and the previous current copy
 * becomes the backup. Input and output failures show up as false or null with a logged error,
 * while unsupported arguments throw. The later tests cover path building, single-file mode,
 * tolerance of changed members and the serializer's text form.
 */
using System;
using System.IO;
using System.Linq;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
using Strata.IO.Storages.PlatformFileSystem;
using Strata.Serializers;
using Xunit;

namespace Tesselune.Tests.Foundation.Storage;

[Collection(EngineCollection.NAME)]
public sealed class PlatformFileSystemStorageTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();
    private readonly PlatformFileSystemStorage _storage = new();
    /// <summary>
    /// The path given here must agree with the file names in Current, Backup and Temp below, which
    /// the tests use to reach the files directly.
    /// </summary>
    private readonly PlatformFileSystemStorageFileDefinition _definition = new("Record_FileId", typeof(Record), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);

    public void Dispose() => _sandbox.Dispose();

    public sealed class Record
    {
        /// <summary>
        /// The defaults 7 and "default" differ from the values the tests store, so a member absent
        /// from the file can be recognised after loading.
        /// </summary>
        public int Number { get; set; } = 7;

        public string? Label { get; set; } = "default";
    }

    public sealed class Exploding
    {
        /// <summary>
        /// Throws when the serializer reads the property, which makes serialization fail part way
        /// through a save.
        /// </summary>
        public int Value => throw new InvalidOperationException("boom");
    }

    private string Current => _sandbox.PathOf("Record_FileId.bson");

    private string Backup => _sandbox.PathOf("Record_FileId_bak.bson");

    private string Temp => _sandbox.PathOf("Record_FileId_tmp.bson");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachSaveKeepsThePreviousOneAsTheBackupAndLeavesNoTemporaryCopy(int saves)
    {
        // Keeps the bytes of each save for comparison. With three saves the numbers are 0, 1 and
        // 2: the current copy must equal written[2], the backup written[1], and the first save is
        // gone.
        var written = new byte[saves][];
        for (var i = 0; i < saves; i++)
        {
            Assert.True(_storage.Save(_definition, new Record { Number = i }));
            written[i] = File.ReadAllBytes(Current);
        }

        Assert.Equal(written[saves - 1], File.ReadAllBytes(Current));
        // The first save has no earlier copy to set aside, so a backup appears from the second one
        // on.
        Assert.Equal(saves > 1, File.Exists(Backup));
        if (saves > 1)
        {
            Assert.Equal(written[saves - 2], File.ReadAllBytes(Backup));
        }

        Assert.False(File.Exists(Temp));
        Assert.Equal(saves - 1, ((Record)_storage.Load(_definition)!).Number);
    }

    [Fact]
    public void AFailingSerializationLeavesBothCopiesAndGivesFalse()
    {
        // Uses the same path as the shared definition but another data type, so the failing save
        // aims at the very files whose bytes are compared afterwards.
        var exploding = new PlatformFileSystemStorageFileDefinition("Record_FileId", typeof(Exploding), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);
        _storage.Save(_definition, new Record { Number = 1 });
        _storage.Save(_definition, new Record { Number = 2 });
        var current = File.ReadAllBytes(Current);
        var backup = File.ReadAllBytes(Backup);

        Assert.False(_storage.Save(exploding, new Exploding()));

        Assert.Equal(current, File.ReadAllBytes(Current));
        Assert.Equal(backup, File.ReadAllBytes(Backup));
        // The error names the temporary copy: serialization fails there, before the current and
        // backup copies are touched.
        Assert.Contains("Failed to serialize object to file " + Temp, _sandbox.Errors);
    }

    /// <summary>
    /// Each entry pairs a label, shown if the assertion fails, with a function that spoils valid
    /// bytes. Index 4 in the element type case is the first element's type byte, right after the
    /// four-byte document length. That case clones the array before changing it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => Array.Empty<byte>() },
        { "cut in half", bytes => bytes[..(bytes.Length / 2)] },
        { "last byte missing", bytes => bytes[..^1] },
        { "overwritten", bytes => Enumerable.Repeat((byte)0xFF, bytes.Length).ToArray() },
        { "unknown element type", bytes => { var copy = (byte[])bytes.Clone(); copy[4] = 0x7F; return copy; } },
        { "text instead of data", _ => "{\"Number\": 3}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCurrentCopyIsReportedAndTheBackupLoaded(string damage, Func<byte[], byte[]> spoil)
    {
        _storage.Save(_definition, new Record { Number = 1 });
        // The second save moves Number 1 into the backup and leaves 2 as current, so loading 1
        // later proves that the backup was read.
        _storage.Save(_definition, new Record { Number = 2 });
        File.WriteAllBytes(Current, spoil(File.ReadAllBytes(Current)));

        var loaded = _storage.Load(_definition);

        Assert.True(loaded is Record { Number: 1 }, damage);
        Assert.Contains("Failed to deserialize object from file " + Current, _sandbox.Errors);
    }

    [Fact]
    public void WithoutACurrentCopyTheBackupIsLoadedAndWithBothDamagedNothing()
    {
        _storage.Save(_definition, new Record { Number = 1 });
        _storage.Save(_definition, new Record { Number = 2 });
        File.Delete(Current);
        Assert.Equal(1, ((Record)_storage.Load(_definition)!).Number);
        // A backup alone is enough for the definition to count as existing.
        Assert.True(_storage.Exists(_definition));

        // Three bytes cannot even hold the four-byte length, and the six in the backup open with a
        // length of over a hundred million, so neither copy can be read.
        File.WriteAllBytes(Current, new byte[] { 1, 2, 3 });
        File.WriteAllBytes(Backup, new byte[] { 4, 5, 6, 7, 8, 9 });
        Assert.Null(_storage.Load(_definition));
        Assert.Contains("Failed to deserialize object from file " + Current, _sandbox.Errors);
        Assert.Contains("Failed to deserialize object from file " + Backup, _sandbox.Errors);
    }

    [Fact]
    public void NoFilesAtAllLoadNothingSilentlyAndDeleteSucceeds()
    {
        Assert.Null(_storage.Load(_definition));
        Assert.False(_storage.Exists(_definition));
        Assert.True(_storage.Delete(_definition));
        // Absent files are a normal state, not an error, so nothing about them may reach the log.
        Assert.DoesNotContain(_sandbox.Log, line => line.Line.Contains("Record_FileId"));
    }

    [Fact]
    public void DeleteRemovesEveryCopy()
    {
        _storage.Save(_definition, new Record());
        _storage.Save(_definition, new Record());
        // The temporary copy is written by hand because a successful save leaves none. With the
        // two saves above, all three kinds of copy now exist.
        File.WriteAllBytes(Temp, new byte[] { 1 });
        var setAside = _storage.MoveCopiesAside(_definition, PlatformFileSystemStorage.UNREADABLE_COPY_SUFFIX);
        // The copies were just moved away, so this makes a new current one. Delete then has both
        // ordinary and set-aside files to remove.
        _storage.Save(_definition, new Record());

        Assert.True(_storage.Delete(_definition));

        Assert.False(File.Exists(Current) || File.Exists(Backup) || File.Exists(Temp));
        // One path comes back for each copy moved: current, backup and temporary. The next line
        // checks that those files are gone too.
        Assert.Equal(3, setAside.Count);
        Assert.DoesNotContain(setAside, File.Exists);
    }

    /// <summary>
    /// The given extension is replaced by bson and the suffix goes before it, so "a.dat" has the
    /// backup "a_bak.bson". The value 9 is cast to a scope to show that an unusual one still
    /// resolves to the data folder.
    /// </summary>
    [Theory]
    [InlineData("Player_FileId", FileSystemStorageScope.Native, "Player_FileId.bson", "Player_FileId_bak.bson", "Player_FileId_tmp.bson")]
    [InlineData("x.json", FileSystemStorageScope.Internal, "x.bson", "x_bak.bson", "x_tmp.bson")]
    [InlineData("a.dat", FileSystemStorageScope.External, "a.bson", "a_bak.bson", "a_tmp.bson")]
    [InlineData("dir/file.txt", (FileSystemStorageScope)9, "dir/file.bson", "dir/file_bak.bson", "dir/file_tmp.bson")]
    public void CopiesAreBsonFilesInTheDataFolder(string path, FileSystemStorageScope scope, string current, string backup, string temp)
    {
        var definition = new PlatformFileSystemStorageFileDefinition(path, typeof(Record), scope, BackupMode.KeepPreviousCopy);

        Assert.Equal(_sandbox.PathOf(current), _storage.GetPath(definition, FileReplicaType.Current));
        Assert.Equal(_sandbox.PathOf(backup), _storage.GetPath(definition, FileReplicaType.Backup));
        Assert.Equal(_sandbox.PathOf(temp), _storage.GetPath(definition, FileReplicaType.Temp));
    }

    [Theory]
    [InlineData(FileSystemStorageScope.Native)]
    [InlineData(FileSystemStorageScope.None)]
    public void AnAbsolutePathIsKeptWhateverTheScope(FileSystemStorageScope scope)
    {
        var absolute = Path.Combine(_sandbox.DataPath, "elsewhere", "x.json");
        var definition = new PlatformFileSystemStorageFileDefinition(absolute, typeof(Record), scope, BackupMode.KeepPreviousCopy);

        Assert.Equal(Path.ChangeExtension(absolute, "bson"), _storage.GetPath(definition, FileReplicaType.Current));
        // Comparing two booleans covers both rows: the message must be logged for None and must be
        // missing for Native.
        Assert.Equal(scope == FileSystemStorageScope.None, _sandbox.Log.Any(l => l.Line == "A scope is not specified for the file '" + absolute + "'. You have to specify it for multi-platform support."));
    }

    [Fact]
    public void WithBackupsDisabledOneFileIsWritten()
    {
        var single = new PlatformFileSystemStorageFileDefinition("single", typeof(Record), FileSystemStorageScope.Native, BackupMode.Disabled);

        Assert.True(_storage.Save(single, new Record { Number = 1 }));
        Assert.True(_storage.Save(single, new Record { Number = 2 }));

        // The wildcard would also match "single_bak.bson" and "single_tmp.bson", so exactly one
        // result means that neither was left behind.
        Assert.Equal(new[] { "single.bson" }, Directory.GetFiles(_sandbox.DataPath, "single*").Select(Path.GetFileName));
        Assert.Equal(2, ((Record)_storage.Load(single)!).Number);
    }

    [Fact]
    public void MissingMembersKeepTheConstructorValuesAndUnknownElementsAreIgnored()
    {
        var buffer = new MemoryStream();
        // Disposing the writer flushes it and closes the buffer too, but ToArray still works on a
        // closed MemoryStream.
        using (var writer = new BsonDataWriter(buffer))
        {
            new JObject { ["Label"] = "stored", ["Unknown"] = 12 }.WriteTo(writer);
        }

        File.WriteAllBytes(Current, buffer.ToArray());

        var loaded = (Record)_storage.Load(_definition)!;
        // Number is not in the file and keeps the constructor's 7, Label is taken from it, and the
        // extra element causes no failure.
        Assert.Equal((7, "stored"), (loaded.Number, loaded.Label));
    }

    [Fact]
    public void AMissingFolderFailsTheSave()
    {
        var nested = new PlatformFileSystemStorageFileDefinition("absent/x", typeof(Record), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);

        Assert.False(_storage.Save(nested, new Record()));
        // Save does not create the folder "absent". The temporary copy is the first file written,
        // so its path is the one reported.
        Assert.Contains("Failed to save file " + _sandbox.PathOf("absent/x_tmp.bson"), _sandbox.Errors);
    }

    [Fact]
    public void UnsupportedBackupModesAndReplicasAreErrorsOfTheCaller()
    {
        // The cast makes a mode outside the handled ones. Such a mistake throws, unlike a failed
        // write, which gives false.
        var odd = new PlatformFileSystemStorageFileDefinition("odd", typeof(Record), FileSystemStorageScope.Native, (BackupMode)5);

        Assert.Equal("Backup mode '5' is not supported", Assert.Throws<NotSupportedException>(() => _storage.Save(odd, new Record())).Message);
        Assert.Equal("file replica type '7' is not supported", Assert.Throws<NotSupportedException>(() => _storage.Load(_definition, (FileReplicaType)7)).Message);
    }

    [Fact]
    public void DefinitionsNeedAPathAndAType()
    {
        var path = Assert.Throws<ArgumentNullException>(() => new PlatformFileSystemStorageFileDefinition("", typeof(Record), FileSystemStorageScope.Native, BackupMode.Disabled));
        var type = Assert.Throws<ArgumentNullException>(() => new PlatformFileSystemStorageFileDefinition("p", null!, FileSystemStorageScope.Native, BackupMode.Disabled));

        Assert.Equal("path", path.ParamName);
        // Only the start is compared because ArgumentException adds the parameter name to its
        // message.
        Assert.StartsWith("Argument 'path' cannot be null or empty", path.Message);
        Assert.Equal("dataType", type.ParamName);
    }

    [Fact]
    public void TheTextFormIsTheBase64OfTheStreamForm()
    {
        var serializer = new BsonSerializer();
        // "é" takes two bytes in UTF-8, so the round trip also checks that text outside ASCII
        // survives.
        var record = new Record { Number = 3, Label = "é" };
        var stream = new MemoryStream();
        serializer.Serialize(stream, record);

        var text = serializer.Serialize(record);

        Assert.Equal(Convert.ToBase64String(stream.ToArray()), text);
        Assert.Equal("é", ((Record)serializer.Deserialize(text, typeof(Record))!).Label);
        // Serialize closes the stream it is given, so a caller can still take its bytes with
        // ToArray but cannot write more.
        Assert.Throws<ObjectDisposedException>(() => stream.WriteByte(0));
    }
}
