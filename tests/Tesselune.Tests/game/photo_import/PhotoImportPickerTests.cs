/*
 * Exercises the ways a picture reaches the import page on a desktop, using real PNG files written
 * to a temporary folder with chosen sizes and times. Tapping the gallery button asks ImagePicker,
 * which uses its Chooser if that can open and otherwise shows a list dialog built from its
 * Folders. Dropped files skip the picker and arrive through DroppedPictures, which must be
 * installed before the drop is announced. Since pictures are cropped to a square, the width of the
 * page's Picture tells which file was taken.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Puzzle.Screens;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

/// <summary>
/// How a desktop player chooses the picture: the desktop's chooser, the game's own list of the usual folders where
/// there is none, and a picture file dropped on the window.
/// </summary>
public sealed class PhotoImportPickerTests : PhotoImportTestBase
{
    private readonly string _pictures;

    public PhotoImportPickerTests()
    {
        _pictures = Path.Combine(TempFolder, "Pictures");
        Directory.CreateDirectory(_pictures);
        // Replaces the base class's folder, which does not exist, so the list has something to
        // offer. Tests add their files before the list is opened.
        ImagePicker.Folders = new[] { _pictures };
    }

    [Fact]
    public void WithoutAChooserTheListOffersTheReadablePicturesNewestFirstAndARowPicksOne()
    {
        var older = Picture("older.png", 300, 200, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var newer = Picture("newer.png", 240, 160, new DateTime(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc));
        // One file has a picture's extension but no picture in it, the other has the wrong
        // extension. Neither may appear, so the list must hold exactly the two real pictures.
        File.WriteAllText(Path.Combine(_pictures, "unreadable.png"), "not a picture");
        File.WriteAllText(Path.Combine(_pictures, "notes.txt"), "not a picture either");
        var page = OpenImport();
        FramesUntil(() => Triangles(page) > 0);

        Tap(page, page.FromGalleryButton);
        // The dialog can be open before its files are found, so the wait is for a filled list. The
        // pattern is also false while there is no dialog.
        FramesUntil(() => ListDialog() is { List.Files.Count: > 0 });
        var list = ListDialog()!.List!;
        Assert.Equal(new[] { newer, older }, list.Files);
        Assert.Equal("newer.png", list.Rows[0]!.Text!.Text);
        // Rows are fixed slots: with two files the third slot exists but is switched off.
        Assert.False(list.Rows[2]!.sceneObject.activeSelf);
        Frames(40);

        Tap(CurrentGallery(), list.Rows[1]!.transform);
        FramesUntil(() => page.State == StateType.Captured);
        // Row 1 is the older picture, 300 by 200, which crops to 200. The newer one would have
        // given 160, so the size proves which row was picked.
        Assert.Equal((200, 200), (page.Picture!.width, page.Picture.height));
        Assert.Equal(PickOutcome.Picked, ImagePicker.LastOutcome);
        Assert.False(page.CameraControl!.WebCam!.isPlaying);
    }

    [Fact]
    public void TheBackKeyOnTheListPicksNothingAndTheCameraComesBack()
    {
        Picture("only.png", 100, 100, DateTime.UtcNow);
        var page = OpenImport();
        FramesUntil(() => Triangles(page) > 0);

        Tap(page, page.FromGalleryButton);
        FramesUntil(() => ListDialog() is { List.Files.Count: 1 });
        Frames(40);
        PressBack();
        FramesUntil(() => ListDialog() == null && page.State == StateType.Camera);

        Assert.Equal(PickOutcome.Cancelled, ImagePicker.LastOutcome);
        Assert.Null(Dialog<MessageDialog>());
        Assert.True(page.CameraControl!.WebCam!.isPlaying);
    }

    [Fact]
    public void TheWheelOverALongListMovesItARowANotchWithinItsEnds()
    {
        // Each picture is a day newer than the one before, so the list runs from p10 down to p00.
        // Eight of the eleven fit, which leaves 3 as the furthest first row.
        for (var i = 0; i < 11; i++)
        {
            Picture($"p{i:00}.png", 40, 40, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(i));
        }

        var page = OpenImport();
        Tap(page, page.FromGalleryButton);
        FramesUntil(() => ListDialog() is { List.Files.Count: 11 });
        Frames(40);
        var list = ListDialog()!.List!;
        Assert.Equal("1\u20138 / 11", list.Counter!.Text);

        InputFeed.SetMousePosition(ScreenPoint(list.Rows[3]!.transform));
        // Five notches down are more than the list can move. It stops at 3, where p10, p09 and p08
        // have scrolled away and p07 is on top; ten notches back up stop at 0.
        for (var i = 0; i < 5; i++)
        {
            InputFeed.Scroll(new Vector2(0f, -1f));
            Frames();
        }

        Assert.Equal(3, list.First);
        Assert.Equal("p07.png", list.Rows[0]!.Text!.Text);
        InputFeed.Scroll(new Vector2(0f, 10f));
        Frames();
        Assert.Equal(0, list.First);
        Assert.Null(Dialog<MessageDialog>());
    }

    [Theory]
    [InlineData(ChooserOutcome.Chosen)]
    [InlineData(ChooserOutcome.Cancelled)]
    [InlineData(ChooserOutcome.Unavailable)]
    public void TheDesktopsChooserAnswersForTheListUnlessItCannotOpen(ChooserOutcome outcome)
    {
        var chosen = Picture("chosen.png", 120, 90, DateTime.UtcNow);
        ImagePicker.Chooser = new FakeChooser(outcome switch
        {
            ChooserOutcome.Chosen => ChooserAnswer.Chosen(chosen),
            ChooserOutcome.Cancelled => ChooserAnswer.Cancelled,
            _ => ChooserAnswer.Unavailable,
        });
        var page = OpenImport();
        FramesUntil(() => Triangles(page) > 0);

        Tap(page, page.FromGalleryButton);

        // The chooser answers on a worker; the page hears it on the main thread some frames later.
        switch (outcome)
        {
            case ChooserOutcome.Chosen:
                FramesUntil(() => page.State == StateType.Captured);
                // The chosen file is 120 by 90, so its square is 90 wide.
                Assert.Equal(90, page.Picture!.width);
                break;
            case ChooserOutcome.Cancelled:
                FramesUntil(() => ImagePicker.LastOutcome == PickOutcome.Cancelled && page.State == StateType.Camera);
                Assert.Null(ListDialog());
                Assert.Null(Dialog<MessageDialog>());
                break;
            // A chooser that cannot open is not treated as a cancel: the page falls back to the
            // game's own list, which finds the same file in the folder.
            default:
                FramesUntil(() => ListDialog() is { List.Files.Count: > 0 });
                Assert.Equal(new[] { chosen }, ListDialog()!.List!.Files);
                break;
        }
    }

    [Fact]
    public void APictureDroppedOnTheGalleryOpensTheImportPageWithIt()
    {
        DroppedPictures.Install();
        var dropped = Picture("dropped.jpg.png", 180, 120, DateTime.UtcNow);
        Gallery.CurrentPage = GalleryPage.Gallery;
        var gallery = OpenGallery();

        // The first path is no picture, so it must be passed over and the second one taken.
        // Cropped from 180 by 120, that one gives 120 by 120.
        Application.NotifyFilesDropped(new[] { Path.Combine(TempFolder, "notes.txt"), dropped });
        FramesUntil(() => gallery.ImportPage!.State == StateType.Captured);

        Assert.Equal(GalleryPage.Import, Gallery.CurrentPage);
        Assert.Equal((120, 120), (gallery.ImportPage!.Picture!.width, gallery.ImportPage.Picture.height));
        Assert.Equal(0, ImagePicker.Opened);
        // The drop is handed over through this static field, and the page has to clear it on
        // taking the picture, or a later visit would import it again.
        Assert.Null(PhotoImportPage.PendingPick);
    }

    [Fact]
    public void APictureDroppedDuringPlayLeavesTheArtworkForTheImportPageWithIt()
    {
        DroppedPictures.Install();
        var dropped = Picture("sea.png", 160, 200, DateTime.UtcNow);
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) }, 200);
        Game.State = Tesselune.Shell.GameState.GamePlay;

        Application.NotifyFilesDropped(new[] { dropped });
        // The scene name is tested first, so CurrentGallery is asked only once a gallery is
        // loaded. Until then the artwork's scene may still be the one in place.
        FramesUntil(() => LoadedSceneNames().Any(n => n.StartsWith("Gallery", StringComparison.Ordinal)) && CurrentGallery().ImportPage?.State == StateType.Captured);

        Assert.False(visit.Screen.IsAlive);
        Assert.Equal(GalleryPage.Import, Gallery.CurrentPage);
        Assert.Equal(160, CurrentGallery().ImportPage!.Picture!.width);
    }

    [Fact]
    public void DroppedFilesThatAreNoPicturesChangeNothing()
    {
        DroppedPictures.Install();
        var text = Path.Combine(TempFolder, "notes.txt");
        File.WriteAllText(text, "hello");
        Gallery.CurrentPage = GalleryPage.Gallery;
        OpenGallery();

        // One file exists but is no picture, the other is named like a picture but does not exist.
        // Both must leave the page and the pending pick untouched.
        Application.NotifyFilesDropped(new[] { text, Path.Combine(TempFolder, "gone.png") });
        Frames(40);

        Assert.Equal(GalleryPage.Gallery, Gallery.CurrentPage);
        Assert.Null(PhotoImportPage.PendingPick);
    }

    public override void Dispose()
    {
        // The field is static and outlives the test, so a pick left behind by a failed test would
        // be imported by the next page to open.
        PhotoImportPage.PendingPick = null;
        base.Dispose();
    }

    private string Picture(string name, int width, int height, DateTime time)
    {
        var path = Path.Combine(_pictures, name);
        WritePicture(path, PhotoPicture.Shapes(width, height), width, height);
        // Set after the write, which would otherwise stamp the file with the current time and
        // spoil the newest-first order.
        File.SetLastWriteTimeUtc(path, time);
        return path;
    }

    /// <summary>
    /// Gives null when no list is open, which the waits rely on, and throws if two are alive at
    /// once.
    /// </summary>
    private static PicturePickerDialog? ListDialog() =>
        EngineObject.FindObjectsOfType<PicturePickerDialog>(false).SingleOrDefault(d => d.IsAlive);

    private static Vector2 ScreenPoint(Transform node)
    {
        // The list is a dialog, so its rows are projected with the dialog camera; another camera
        // could put the mouse beside the row.
        var camera = Tesselune.Shell.Game.Instance!.DialogCamera!;
        var p = camera.WorldToScreenPoint(node.position);
        return new Vector2(p.x, p.y);
    }

    private sealed class FakeChooser : IFileChooser
    {
        private readonly ChooserAnswer _answer;

        public FakeChooser(ChooserAnswer answer) => _answer = answer;

        /// <summary>
        /// Returns a task that is already complete, so the answer is fixed when the fake is built
        /// and the title has no effect on it.
        /// </summary>
        public Task<ChooserAnswer> ChoosePictureAsync(string title) => Task.FromResult(_answer);
    }
}
