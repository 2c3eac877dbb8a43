/*
 * Tests saving pictures to an album and sharing them, against a real temporary folder that serves
 * as the engine's data folder. A test calls the gallery, runs engine frames where it wants the
 * callback's answer, and then checks both that answer and what is on disk. Links and hostile names
 * are used to show that writes stay inside the data folder, and a stream that throws shows that a
 * failed save leaves nothing behind. The toast tests read the last message shown instead of a
 * callback. The engine loop, data path and last toast are process-wide, so the class belongs to
 * the collection that runs alone.
 */
using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Xunit;

namespace Tesselune.Platform.Tests.Gallery;

[Collection(PlatformCollection.NAME)]
public sealed class NativeGalleryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own GUID-named
    /// folder. Only the path is made here; a test that needs the folder beforehand creates it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-gallery-" + Guid.NewGuid().ToString("N"));

    public NativeGalleryTests()
    {
        EngineLoop.Reset();
        Application.persistentDataPath = _folder;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        // A refused save may never create the folder, and Directory.Delete throws when the folder
        // is missing.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    // A link in the shared folder, or the shared folder itself made a link, never takes the copies out of the data folder.
    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void SharingNeverWritesThroughALink(string linked)
    {
        // This is a sibling of the data folder, so Dispose doesn't remove it and the test deletes
        // it itself at the end.
        var outside = _folder + "-outside";
        Directory.CreateDirectory(outside);
        var victim = Path.Combine(outside, "Screenshot.png");
        File.WriteAllText(victim, "mine");
        var shared = Path.Combine(_folder, NativeGallery.SHARED_FOLDER);
        if (linked == "file")
        {
            Directory.CreateDirectory(shared);
            File.CreateSymbolicLink(Path.Combine(shared, "Screenshot.png"), victim);
        }
        else
        {
            Directory.CreateDirectory(_folder);
            Directory.CreateSymbolicLink(shared, outside);
        }

        var picture = Path.Combine(_folder, "picture.png");
        File.WriteAllBytes(picture, new byte[] { 1, 2, 3 });
        // Starts as null so that a callback that never came differs from one that reported false:
        // neither expected value equals null.
        bool? done = null;
        NativeGallery.Share(picture, "https://example.org/game", (ok, _) => done = ok);
        EngineLoop.RunFrames(1);

        // With only the file linked, sharing still succeeds and the link's target keeps its text.
        // With the whole shared folder linked, sharing must report failure.
        Assert.Equal(linked == "file", done);
        Assert.Equal("mine", File.ReadAllText(victim));
        // The one file is the victim itself, so a copy under any other name would also be caught
        // here.
        Assert.Single(Directory.GetFiles(outside));
        Directory.Delete(outside, true);
    }

    // A disk that fills up halfway: the picture's own name never holds a cut copy, during the write (when a kill
    // would leave it) or after it; what a killed save left is cleared by the next save.
    [Fact]
    public void APictureIsSavedWholeOrNotAtAll()
    {
        var album = Path.Combine(_folder, NativeGallery.ALBUM_FOLDER, "Tesselune");
        string[]? duringWrite = null;
        bool? saved = null;
        NativeGallery.SaveImageToGallery(
            stream =>
            {
                stream.Write(new byte[4096]);
                stream.Flush();
                // Lists the album while the save is still under way, after 4096 bytes were flushed
                // and before the failure, which is the state a killed process would leave.
                duringWrite = Directory.GetFiles(album);
                throw new IOException("No space left on device");
            },
            "Tesselune",
            "Screenshot.png",
            (ok, _) => saved = ok);
        EngineLoop.RunFrames(1);

        Assert.False(saved);
        // Exactly one file exists during the write, under a name other than the final one. After
        // the exception the album folder itself remains but holds no entry.
        var copy = Assert.Single(duringWrite!);
        Assert.NotEqual("Screenshot.png", Path.GetFileName(copy));
        Assert.Empty(Directory.GetFileSystemEntries(album));

        // Puts a partial file back at the very path the first save used, as if that save had been
        // killed before it could clean up.
        File.WriteAllBytes(copy, new byte[4096]);
        NativeGallery.SaveImageToGallery(new byte[] { 1, 2, 3 }, "Tesselune", "Screenshot.png", (ok, _) => saved = ok);
        EngineLoop.RunFrames(1);

        Assert.True(saved);
        // Comparing the complete listing proves two things at once: the picture has its final
        // name, and the planted leftover is gone.
        Assert.Equal(new[] { Path.Combine(album, "Screenshot.png") }, Directory.GetFileSystemEntries(album));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(album, "Screenshot.png")));
    }

    // An album folder that is a link out of the data folder gets nothing where it leads, not even a folder.
    [Fact]
    public void AnAlbumThatLeadsOutOfTheDataFolderGetsNothingThere()
    {
        var outside = _folder + "-outside";
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(_folder);
        Directory.CreateSymbolicLink(Path.Combine(_folder, NativeGallery.ALBUM_FOLDER), outside);
        bool? saved = null;

        NativeGallery.SaveImageToGallery(new byte[] { 1, 2, 3 }, "Tesselune", "Screenshot.png", (ok, _) => saved = ok);
        EngineLoop.RunFrames(1);

        Assert.False(saved);
        // GetFileSystemEntries lists folders as well as files, so even an empty "Tesselune" album
        // made through the link would fail the test.
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        Directory.Delete(outside, true);
    }

    // Names from outside never leave the album folder.
    [Theory]
    [InlineData("../../etc", "Screenshot.png", ".._.._etc", "Screenshot.png")]
    [InlineData("My Game", "..", "My Game", "Screenshot.png")]
    [InlineData("", "a/b.png", "Album", "a_b.png")]
    public void AlbumAndFileNamesStayInsideTheAlbumFolder(string album, string file, string folder, string saved)
    {
        string? path = null;
        // The permission comes back from the call itself, while the path of the saved file arrives
        // through the callback.
        Assert.Equal(NativeGallery.Permission.Granted, NativeGallery.SaveImageToGallery(new byte[] { 1, 2, 3 }, album, file, (_, p) => path = p));
        EngineLoop.RunFrames(1);

        // Separators become underscores, so "../../etc" turns into the single folder name
        // ".._.._etc" and "a/b.png" into "a_b.png". The file name ".." is replaced by
        // "Screenshot.png", and an empty album name by "Album".
        Assert.Equal(Path.Combine(_folder, NativeGallery.ALBUM_FOLDER, folder, saved), path);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void ADeclinedLibraryAnswersAtOnceAndWritesNothing()
    {
        NativeGallery.PermissionDenied = true;
        var answered = false;
        Assert.Equal(NativeGallery.Permission.Denied, NativeGallery.SaveImageToGallery(new byte[] { 1 }, "A", "Screenshot.png", (_, _) => answered = true));
        // Gives a late callback two frames in which to show up; the refusal is told by the return
        // value only.
        EngineLoop.RunFrames(2);
        Assert.False(answered);
        Assert.False(Directory.Exists(Path.Combine(_folder, NativeGallery.ALBUM_FOLDER)));
    }

    [Fact]
    public void SavingAndSharingSayWhereTheFilesWent()
    {
        // A desktop player has no photo app or share sheet that would show it.
        NativeGallery.SaveImageToGallery(new byte[] { 1, 2, 3 }, "Tesselune", "Screenshot.png", null);
        // The toast is read straight after the call, without running a frame, and a null callback
        // is accepted. The expected text is built from the same format and Readable, so rewording
        // the message doesn't break the test.
        Assert.Equal(string.Format(NativeGallery.SAVED_TOAST, NativeGallery.Readable(Path.Combine(_folder, NativeGallery.ALBUM_FOLDER, "Tesselune", "Screenshot.png"))), Tesselune.Platform.Java.Host.ActivityWindow.LastToast);

        var picture = Path.Combine(_folder, "Screenshot");
        File.WriteAllBytes(picture, new byte[] { 4, 5 });
        NativeGallery.Share(picture, "https://store.example/app", null);
        // For sharing, the toast names the folder and not the single file.
        Assert.Equal(string.Format(NativeGallery.SHARED_TOAST, NativeGallery.Readable(Path.Combine(_folder, NativeGallery.SHARED_FOLDER))), Tesselune.Platform.Java.Host.ActivityWindow.LastToast);
    }

    [Fact]
    public void APathUnderTheHomeFolderIsShownFromItsTilde()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        // The home prefix is swapped for "~", and a path outside the home folder comes back
        // unchanged.
        Assert.Equal("~/x/y.png", NativeGallery.Readable(Path.Combine(home, "x", "y.png")));
        Assert.Equal("/elsewhere/y.png", NativeGallery.Readable("/elsewhere/y.png"));
    }
}
