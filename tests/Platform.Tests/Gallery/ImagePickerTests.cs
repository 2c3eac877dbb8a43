/*
 * Checks how a picture is picked from a file chooser, a list, the folders or a fixed path, and
 * what the callback receives. Each test points the static ImagePicker at temporary folders, starts
 * a pick with GetImageFromGallery and, where no list answers, runs engine frames until the
 * callback arrives. Presenter and Unavailable stand in for the list and the chooser. The last two
 * tests address PortalFileChooser directly. As the picker's settings are static, they are set up
 * anew after an engine reset for each test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Xunit;

namespace Tesselune.Platform.Tests.Gallery;

[Collection(PlatformCollection.NAME)]
public sealed class ImagePickerTests : IDisposable
{
    /// <summary>
    /// These openings let a file pass as a picture; a file named .png with other content is left
    /// out.
    /// </summary>
    private static readonly byte[] s_pngStart = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0 };
    private static readonly byte[] s_jpegStart = { 0xFF, 0xD8, 0xFF, 0xE0, 0 };
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-pictures-" + Guid.NewGuid().ToString("N"));
    private readonly string _downloads;

    public ImagePickerTests()
    {
        EngineLoop.Reset();
        Directory.CreateDirectory(_folder);
        _downloads = Path.Combine(_folder, "Downloads");
        Directory.CreateDirectory(_downloads);
        // Set after the reset, so that the reset can't undo it. The second folder lies inside the
        // first, yet its picture is expected only once in the result.
        ImagePicker.Folders = new[] { _folder, _downloads };
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void WithoutAListTheNewestReadablePictureOfTheFoldersIsPickedAtTheNextFrame()
    {
        var old = Write(Path.Combine(_folder, "old.png"), s_pngStart, 1);
        var newest = Write(Path.Combine(_downloads, "new.JPG"), s_jpegStart, 2);
        // Both rejected files are newer than the real pictures, so either would come first if the
        // extension or the content were not checked.
        Write(Path.Combine(_folder, "notes.txt"), s_pngStart, 3);
        Write(Path.Combine(_folder, "fake.png"), new byte[] { 1, 2, 3 }, 4);

        Assert.Equal(new[] { newest, old }, PictureFolders.Find(ImagePicker.Folders!));
        // A marker that differs from null, since null is itself an answer: it shows whether the
        // callback has run at all.
        string? picked = "none yet";
        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        Assert.Equal("none yet", picked);
        EngineLoop.RunFrames(1);

        Assert.Equal(newest, picked);
        Assert.Equal(PickOutcome.Picked, ImagePicker.LastOutcome);
    }

    [Fact]
    public void TheListIsShownWithThePicturesAndItsAnswerIsThePick()
    {
        var a = Write(Path.Combine(_folder, "a.png"), s_pngStart, 1);
        var b = Write(Path.Combine(_folder, "b.jpeg"), s_jpegStart, 2);
        var presenter = new Presenter();
        ImagePicker.ListPresenter = presenter;

        string? picked = "none yet";
        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        Assert.Equal(new[] { b, a }, presenter.Shown);
        // The test plays the user here: the callback runs within this call, with no frame in
        // between. A null answer below counts as cancelled.
        presenter.Answer!(a);
        Assert.Equal(a, picked);

        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        presenter.Answer!(null);
        Assert.Null(picked);
        Assert.Equal(PickOutcome.Cancelled, ImagePicker.LastOutcome);
    }

    [Fact]
    public void TheRunOptionsFileWinsAndEmptyFoldersHaveNothingToPick()
    {
        var presenter = new Presenter();
        ImagePicker.ListPresenter = presenter;
        string? picked = "none yet";
        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        EngineLoop.RunFrames(1);
        Assert.Null(picked);
        // With no pictures the list isn't opened at all, and the null comes with the next frame.
        Assert.Null(presenter.Shown);
        Assert.Equal(PickOutcome.NothingToPick, ImagePicker.LastOutcome);

        // This path doesn't have to exist or lie in the folders; it is handed over as it stands.
        ImagePicker.PickPath = "/somewhere/else.png";
        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        EngineLoop.RunFrames(1);
        Assert.Equal("/somewhere/else.png", picked);
        Assert.Equal(2, ImagePicker.Opened);
    }

    [Fact]
    public void AChooserThatCannotOpenLeavesThePickToTheList()
    {
        var a = Write(Path.Combine(_folder, "a.png"), s_pngStart, 1);
        ImagePicker.Chooser = new Unavailable();
        string? picked = "none yet";

        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        // The chooser's answer comes as a task, so the fallback may take more than one frame. The
        // loop ends at the first answer and gives up after 500 frames.
        for (var i = 0; i < 500 && picked == "none yet"; i++)
        {
            EngineLoop.RunFrames(1);
            System.Threading.Thread.Sleep(1);
        }

        Assert.Equal(a, picked);
    }

    [Theory]
    [InlineData("file:///home/me/Pictures/sea%20view.png", "/home/me/Pictures/sea view.png")]
    [InlineData("file:///tmp/a%23b.jpg", "/tmp/a#b.jpg")]
    [InlineData("https://example.org/a.png", null)]
    [InlineData("file://otherhost/a.png", null)]
    [InlineData("not a uri", null)]
    public void OnlyALocalFileUriFromThePortalIsAPath(string uri, string? path)
    {
        // Escapes are decoded, so %20 becomes a space and %23 a #. Another scheme, another host or
        // plain text gives null.
        Assert.Equal(path, PortalFileChooser.PathOf(uri));
    }

    [Fact]
    public async Task ADesktopWithoutASessionBusHasNoPortalChooser()
    {
        // No socket exists at this address, and the failed connection must come back as an
        // outcome, not as an exception.
        var answer = await new PortalFileChooser("unix:path=/nonexistent/tesselune-bus").ChoosePictureAsync("Choose a picture");

        Assert.Equal(ChooserOutcome.Unavailable, answer.Outcome);
    }

    private static string Write(string path, byte[] bytes, int day)
    {
        File.WriteAllBytes(path, bytes);
        // Sets the time explicitly, as files written moments apart might not differ in age; a
        // higher day is a newer file.
        File.SetLastWriteTimeUtc(path, new DateTime(2026, 1, day, 0, 0, 0, DateTimeKind.Utc));
        return path;
    }

    private sealed class Presenter : IPictureListPresenter
    {
        public IReadOnlyList<string>? Shown { get; private set; }

        public Action<string?>? Answer { get; private set; }

        /// <summary>
        /// Only stores the list and the callback, so the test decides when and with what to answer.
        /// </summary>
        public void Show(IReadOnlyList<string> files, Action<string?> answer)
        {
            Shown = files;
            Answer = answer;
        }
    }

    private sealed class Unavailable : IFileChooser
    {
        public Task<ChooserAnswer> ChoosePictureAsync(string title) => Task.FromResult(ChooserAnswer.Unavailable);
    }
}
