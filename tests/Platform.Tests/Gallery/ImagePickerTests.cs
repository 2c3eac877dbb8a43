using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Xunit;

namespace Tesselune.Platform.Tests.Gallery;

[Collection(PlatformCollection.NAME)]
public sealed class ImagePickerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-pictures-" + Guid.NewGuid().ToString("N"));

    public ImagePickerTests()
    {
        EngineLoop.Reset();
        Directory.CreateDirectory(_folder);
        ImagePicker.Folder = _folder;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void The_newest_picture_of_the_folder_is_picked_at_the_next_frame()
    {
        var old = Path.Combine(_folder, "old.png");
        var newest = Path.Combine(_folder, "new.jpg");
        var notes = Path.Combine(_folder, "notes.txt");
        File.WriteAllBytes(old, new byte[] { 1 });
        File.WriteAllBytes(newest, new byte[] { 1 });
        File.WriteAllBytes(notes, new byte[] { 1 });
        File.SetLastWriteTimeUtc(old, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(newest, new DateTime(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(notes, new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc));

        string? picked = "none yet";
        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        Assert.Equal("none yet", picked);
        EngineLoop.RunFrames(1);

        Assert.Equal(newest, picked);
    }

    [Fact]
    public void The_run_options_file_wins_and_an_empty_folder_picks_nothing()
    {
        string? picked = "none yet";
        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        EngineLoop.RunFrames(1);
        Assert.Null(picked);

        ImagePicker.PickPath = "/somewhere/else.png";
        ImagePicker.GetImageFromGallery(p => picked = p, string.Empty, "image/*");
        EngineLoop.RunFrames(1);
        Assert.Equal("/somewhere/else.png", picked);
        Assert.Equal(2, ImagePicker.Opened);
    }
}
