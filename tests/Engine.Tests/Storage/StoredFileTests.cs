/*
 * Tests StoredFile and DataFolderLock on the real file system, mostly with links, folders, FIFOs
 * or oversized files where a plain file is expected. The constructor makes two sibling folders:
 * data, which becomes Application.persistentDataPath, and outside, where links point so that a
 * test can see whether anything was written through them. Dispose restores the earlier path and
 * deletes both folders. Make turns the kind names of the Kinds table into entries on disk.
 */
using System;
using System.IO;
using System.Text;
using Tesselune.Testing;
using Xunit;

namespace Tesselune.Engine.Tests.Storage;

/// <summary>
/// The tests change the static persistentDataPath, and xUnit runs the classes of one collection one
/// after another, so others in it do not see the change.
/// </summary>
[Collection(EngineStaticsCollection.NAME)]
public sealed class StoredFileTests : IDisposable
{
    /// <summary>
    /// The size limit in bytes handed to Read. The six bytes of "stored" fit, and the "too large"
    /// entry has 65.
    /// </summary>
    private const long Cap = 64;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "tesselune-stored-" + Guid.NewGuid().ToString("N"));
    private readonly string _data;
    private readonly string _outside;
    private readonly string? _previousData;

    public StoredFileTests()
    {
        _data = Path.Combine(_root, "data");
        _outside = Path.Combine(_root, "outside");
        Directory.CreateDirectory(_data);
        Directory.CreateDirectory(_outside);
        _previousData = Application.persistentDataPath;
        Application.persistentDataPath = _data;
    }

    public void Dispose()
    {
        Application.persistentDataPath = _previousData!;
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// Reading follows links, even out of the data folder, and a link to nowhere counts as Missing.
    /// Damaged is for entries that cannot be a stored file, Failed for a file that is there but
    /// cannot be read now.
    /// </summary>
    public static TheoryData<string, StoredFileStatus> Kinds => new()
    {
        { "regular", StoredFileStatus.Read },
        { "missing", StoredFileStatus.Missing },
        { "directory", StoredFileStatus.Damaged },
        { "fifo", StoredFileStatus.Damaged },
        { "device", StoredFileStatus.Damaged },
        { "link in", StoredFileStatus.Read },
        { "link out", StoredFileStatus.Read },
        { "dangling link", StoredFileStatus.Missing },
        { "too large", StoredFileStatus.Damaged },
        { "locked", StoredFileStatus.Failed },
    };

    // A FIFO or /dev/zero would hold a plain read for good or never end it; each kind answers at once.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindOfEntryIsReadOrToldApart(string kind, StoredFileStatus status)
    {
        var path = Path.Combine(_data, "file.json");
        // Only "locked" gives an object to hold, and its lock must last through the Read. A using
        // declaration accepts the null of the other kinds.
        using var holder = Make(kind, path);

        var read = StoredFile.Read(path, Cap);

        Assert.Equal(status, read.Status);
        // Bytes must be empty, and still usable, for each status other than Read.
        Assert.Equal(status == StoredFileStatus.Read ? "stored" : string.Empty, Encoding.UTF8.GetString(read.Bytes));
        // A problem naming the path is required for Damaged and Failed and must be absent for Read
        // and Missing. Comparing with true turns a null Problem into false.
        Assert.Equal(status is StoredFileStatus.Damaged or StoredFileStatus.Failed, read.Problem?.Contains(path) == true);
    }

    [Theory]
    [InlineData("final")]
    [InlineData("temporary")]
    public void AWriteReplacesALinkAndNeverWritesThroughIt(string linked)
    {
        var path = Path.Combine(_data, "file.json");
        var target = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(target, "outside");
        // The link stands either at the final name or at the temporary name the new content goes
        // through first, since a write could follow it at both.
        File.CreateSymbolicLink(linked == "final" ? path : path + StoredFile.TEMP_SUFFIX, target);

        StoredFile.Write(path, "new"u8);

        Assert.Equal("outside", File.ReadAllText(target));
        // Regular means that the link itself was replaced. Reading the text alone would not show
        // that, since File.ReadAllText follows links.
        Assert.Equal(FileKind.Regular, StoredFile.KindOf(path));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(FileKind.Missing, StoredFile.KindOf(path + StoredFile.TEMP_SUFFIX));
    }

    [Fact]
    public void ADanglingLinkAtTheTemporaryNameCreatesNothingWhereItPoints()
    {
        var path = Path.Combine(_data, "file.json");
        var target = Path.Combine(_outside, "created.txt");
        File.CreateSymbolicLink(path + StoredFile.TEMP_SUFFIX, target);

        // The stream is closed before the check below, so the byte has been written out by then.
        // The missing target shows that it went into a new file at the temporary name.
        using (var stream = StoredFile.CreateExclusive(path + StoredFile.TEMP_SUFFIX))
        {
            stream.WriteByte(1);
        }

        Assert.False(File.Exists(target));
    }

    [Fact]
    public void AnAppendedFileThatIsALinkIsReplacedByAFileOfItsOwn()
    {
        var path = Path.Combine(_data, "analytics", "events.jsonl");
        var target = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(target, "outside");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, target);

        // Opening replaces the link with an empty file, which is why "outside" is not part of the
        // final text.
        using (var stream = StoredFile.OpenAppend(path))
        {
            stream.Write("line\n"u8);
        }

        // The path is now a regular file, so this second opening must keep the first line and add
        // to it.
        using (var stream = StoredFile.OpenAppend(path))
        {
            stream.Write("more\n"u8);
        }

        Assert.Equal("outside", File.ReadAllText(target));
        Assert.Equal("line\nmore\n", File.ReadAllText(path));
    }

    [Fact]
    public void NothingIsWrittenIntoAFolderThatLeadsOutOfTheDataFolder()
    {
        Directory.CreateSymbolicLink(Path.Combine(_data, "Shared"), _outside);
        var inside = Path.Combine(_data, "Mine");
        Directory.CreateDirectory(inside);
        // Also a link, but one that ends inside the data folder. Where a link leads decides, not
        // that it is one.
        Directory.CreateSymbolicLink(Path.Combine(_data, "Alias"), inside);

        Assert.Throws<UnauthorizedAccessException>(() => StoredFile.Write(Path.Combine(_data, "Shared", "picture.png"), "x"u8));
        // Dispose closes the stream if the call does not throw, so a failing test leaves no open
        // file behind for the clean-up.
        Assert.Throws<UnauthorizedAccessException>(() => StoredFile.OpenAppend(Path.Combine(_data, "Shared", "a.jsonl")).Dispose());

        // Nor is a folder made there on the way to the file.
        Assert.Throws<UnauthorizedAccessException>(() => StoredFile.Write(Path.Combine(_data, "Shared", "Album", "picture.png"), "x"u8));
        Assert.Throws<UnauthorizedAccessException>(() => StoredFile.OpenAppend(Path.Combine(_data, "Shared", "logs", "a.jsonl")).Dispose());
        Assert.Throws<UnauthorizedAccessException>(() => StoredFile.CreateFolder(Path.Combine(_data, "Shared", "a", "b")));
        // The counterpart to the refusals: writing through Alias works, and the file turns up in
        // Mine.
        StoredFile.Write(Path.Combine(_data, "Alias", "picture.png"), "x"u8);

        // Lists folders as well as files, so a stray "Album" or "logs" would be noticed too.
        Assert.Empty(Directory.GetFileSystemEntries(_outside));
        Assert.True(File.Exists(Path.Combine(inside, "picture.png")));
    }

    // Whatever has the name, file, link or folder, stays as it was, and so does the copy; a free name is taken.
    [Theory]
    [InlineData("file", FileKind.Regular)]
    [InlineData("link", FileKind.Link)]
    [InlineData("dangling link", FileKind.Link)]
    [InlineData("folder", FileKind.Directory)]
    [InlineData("missing", FileKind.Regular)]
    public void AMoveToAFreeNameNeverReplacesWhatHasTheName(string kind, FileKind after)
    {
        var copy = Path.Combine(_data, ".picture.png.tmp");
        var path = Path.Combine(_data, "picture.png");
        var target = Path.Combine(_outside, "theirs.png");
        File.WriteAllText(copy, "new");
        File.WriteAllText(target, "theirs");
        // There is no case for "missing", which leaves the name free.
        switch (kind)
        {
            case "file":
                File.WriteAllText(path, "old");
                break;
            case "link":
                File.CreateSymbolicLink(path, target);
                break;
            case "dangling link":
                // File.Exists is false for such a link although the name is taken, so a move that
                // relied on it would replace the link.
                File.CreateSymbolicLink(path, Path.Combine(_outside, "none.png"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }

        // A taken name is answered with false, not with an exception.
        var moved = StoredFile.MoveToFreeName(copy, path);

        Assert.Equal(kind == "missing", moved);
        Assert.Equal(after, StoredFile.KindOf(path));
        // Only a regular file is read here. For the link, the unchanged target is checked below.
        if (after == FileKind.Regular)
        {
            Assert.Equal(moved ? "new" : "old", File.ReadAllText(path));
        }

        // The copy is gone exactly when it was moved, so a refused move loses nothing and the
        // caller still has the file.
        Assert.Equal(!moved, File.Exists(copy));
        Assert.Equal("theirs", File.ReadAllText(target));
        Assert.False(File.Exists(Path.Combine(_outside, "none.png")));
    }

    [Fact]
    public void AFailedWriteLeavesNoTemporaryCopyAndTheOldFile()
    {
        var path = Path.Combine(_data, "file.json");
        // A folder at the final name makes the replacing step fail, after the content has been
        // prepared. Assert.Throws accepts exactly IOException, not a type derived from it.
        Directory.CreateDirectory(path);

        Assert.Throws<IOException>(() => StoredFile.Write(path, "new"u8));
        // Here a callback writes the content, and its own exception must reach the caller
        // unchanged.
        Assert.Throws<InvalidOperationException>(() => StoredFile.Write(Path.Combine(_data, "other.json"), _ => throw new InvalidOperationException("disk full")));

        Assert.Equal(FileKind.Directory, StoredFile.KindOf(path));
        // The folder is the only entry left: no temporary file from either write, and no partly
        // written other.json.
        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(_data));
    }

    [Fact]
    public void ADamagedEntryIsSetAsideWhateverItIs()
    {
        var file = Path.Combine(_data, "a.json");
        var folder = Path.Combine(_data, "b.json");
        File.WriteAllText(file, "old");
        // An earlier copy already has the set-aside name. It must give way, so the text found
        // there later is "old", not "older".
        File.WriteAllText(file + StoredFile.SET_ASIDE_SUFFIX, "older");
        // The inner folder makes this one non-empty, so the check below shows that it was moved
        // with its contents.
        Directory.CreateDirectory(Path.Combine(folder, "inner"));

        Assert.Equal(file + StoredFile.SET_ASIDE_SUFFIX, StoredFile.SetAside(file));
        Assert.Equal(folder + StoredFile.SET_ASIDE_SUFFIX, StoredFile.SetAside(folder));

        Assert.Equal("old", File.ReadAllText(file + StoredFile.SET_ASIDE_SUFFIX));
        Assert.True(Directory.Exists(Path.Combine(folder + StoredFile.SET_ASIDE_SUFFIX, "inner")));
    }

    [Fact]
    public void OneHolderOfADataFolderAtATime()
    {
        using (var first = DataFolderLock.TryAcquire(_data, out var firstInUse, out _))
        {
            Assert.NotNull(first);
            Assert.False(firstInUse);

            // A second attempt is refused even within the same process. Null with inUse set and no
            // problem text means another holder, which a caller can tell apart from a failure.
            Assert.Null(DataFolderLock.TryAcquire(_data, out var secondInUse, out var problem));
            Assert.True(secondInUse);
            Assert.Null(problem);
        }

        // Succeeds because the using block above has released the first lock.
        using var again = DataFolderLock.TryAcquire(_data, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALinkInPlaceOfTheLockFileIsNotFollowed()
    {
        var target = Path.Combine(_outside, "made.txt");
        // The target does not exist, so opening the lock file through the link would create it in
        // the outside folder.
        File.CreateSymbolicLink(Path.Combine(_data, DataFolderLock.FILE_NAME), target);

        using var held = DataFolderLock.TryAcquire(_data, out _, out _);

        Assert.NotNull(held);
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void AFolderInPlaceOfTheLockFileIsSaidToBeNoFile()
    {
        var path = Path.Combine(_data, DataFolderLock.FILE_NAME);
        Directory.CreateDirectory(path);

        Assert.Null(DataFolderLock.TryAcquire(_data, out var inUse, out var problem));

        // The lock is refused with a reason and not as in use, since waiting for another holder
        // would not help. The folder is left for the user to remove.
        Assert.False(inUse);
        Assert.Equal("the lock file " + path + " is not a file but a folder; remove that folder", problem);
        Assert.True(Directory.Exists(path));
    }

    /// <summary>
    /// Creates the entry for one kind at path. "missing" matches no case and creates nothing, and
    /// only "locked" returns an object, which the caller must dispose.
    /// </summary>
    private IDisposable? Make(string kind, string path)
    {
        var inside = Path.Combine(_data, "elsewhere.json");
        var outside = Path.Combine(_outside, "stored.json");
        switch (kind)
        {
            case "regular":
                File.WriteAllText(path, "stored");
                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                SpecialFiles.MakeFifo(path);
                break;
            case "device":
                // Reached through a link, yet expected to be Damaged: what a link leads to must
                // itself be a regular file.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link in":
                File.WriteAllText(inside, "stored");
                File.CreateSymbolicLink(path, inside);
                break;
            case "link out":
                File.WriteAllText(outside, "stored");
                File.CreateSymbolicLink(path, outside);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, Path.Combine(_outside, "none"));
                break;
            case "too large":
                // One byte over the limit, 65 against 64, so a limit that is off by one shows up.
                SpecialFiles.MakeSparse(path, Cap + 1);
                break;
            case "locked":
                File.WriteAllText(path, "stored");
                // The content is valid, so the lock alone accounts for the expected Failed.
                return SpecialFiles.Lock(path);
        }

        return null;
    }
}
