/*
 * Exercises a camera that plays the PNG files of a folder through WebCamTexture. Each test case
 * gets its own temporary folder, which the constructor hands to FileCamera after resetting the
 * engine. Every picture has one colour with its number in the red channel, so the first pixel
 * tells which picture is showing. The tests move time on themselves by stepping EngineLoop between
 * reads.
 */
using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Platform.WebCam;
using Tesselune.Testing;
using Xunit;

namespace Tesselune.Platform.Tests.WebCam;

/// <summary>
/// FileCamera and EngineLoop hold static state; xUnit does not run tests of one collection at the
/// same time, so they cannot disturb each other's folder or clock.
/// </summary>
[Collection(PlatformCollection.NAME)]
public sealed class FileCameraTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets a new folder name.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-camera-" + Guid.NewGuid().ToString("N"));

    public FileCameraTests()
    {
        EngineLoop.Reset();
        Directory.CreateDirectory(_folder);
        FileCamera.Folder = _folder;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Directory.Delete(_folder, true);
    }

    /// <summary>A picture of one colour whose red channel is its number.</summary>
    private static void WritePicture(string path, int width, int height, byte number)
    {
        var picture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(number, 10, 20, 255));
        picture.SetPixels32(pixels);
        File.WriteAllBytes(path, picture.EncodeToPNG());
    }

    // A phone photo dropped into the folder is filmed at a camera frame's size, never kept whole; a FIFO named
    // like a picture would hold the read for good, and is skipped.
    [Fact]
    public void LargePicturesAreKeptAtACameraFramesSizeAndOnlyRegularFilesAreRead()
    {
        // Both pictures are 16:9, so they shrink to the same frame size and can belong to one
        // film: 720 is half of 1440 and a quarter of 2880.
        WritePicture(Path.Combine(_folder, "a.png"), 2560, 1440, 1);
        WritePicture(Path.Combine(_folder, "b.png"), 5120, 2880, 2);
        SpecialFiles.MakeFifo(Path.Combine(_folder, "c.png"));

        var camera = new WebCamTexture(WebCamTexture.devices[0].name);
        camera.Play();

        Assert.Equal((FileCamera.MAX_FRAME_SIDE, 720), (camera.width, camera.height));
        var seen = new System.Collections.Generic.HashSet<byte>();
        // Sixty steps of a tenth of a second give six seconds, time for both pictures to come
        // round; the set drops the repeats.
        for (var frame = 0; frame < 60; frame++)
        {
            seen.Add(camera.GetPixels32()[0].r);
            EngineLoop.Step(1f / 10f);
        }

        Assert.Equal(new byte[] { 1, 2 }, seen);
    }

    /// <summary>
    /// The cases are a missing folder, an empty one, and one whose only picture is damaged.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void WithoutAReadablePictureThereIsNoCamera(bool folderExists, bool damagedPicture)
    {
        if (!folderExists)
        {
            FileCamera.Folder = Path.Combine(_folder, "missing");
        }
        else if (damagedPicture)
        {
            // Found by its extension, but nine bytes are too few to decode as a picture.
            File.WriteAllBytes(Path.Combine(_folder, "broken.png"), new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3, 4, 5 });
        }

        Assert.Empty(WebCamTexture.devices);
        var camera = new WebCamTexture("Back Camera");
        // Playing a camera that does not exist must not throw; it just does not start.
        camera.Play();
        Assert.False(camera.isPlaying);
    }

    [Fact]
    public void TheFramesPlayInALoopAtTheFrameRateAndAStopKeepsTheLast()
    {
        WritePicture(Path.Combine(_folder, "a.png"), 8, 4, 1);
        WritePicture(Path.Combine(_folder, "b.png"), 8, 4, 2);
        // Narrower than the other two, so it cannot share their 8 by 4 pixel buffer and must stay
        // out of the loop.
        WritePicture(Path.Combine(_folder, "c.png"), 6, 4, 3);
        FileCamera.FrameRate = 10f;
        Assert.Equal(2, WebCamTexture.devices.Length);

        var camera = new WebCamTexture(WebCamTexture.devices[1].name);
        var pixels = new Color32[8 * 4];
        var seen = new System.Collections.Generic.List<byte>();
        camera.Play();
        for (var frame = 0; frame < 30; frame++)
        {
            // Only frames that bring a new picture are noted. At 10 pictures a second and 60 steps
            // a second that is about every sixth step.
            if (camera.didUpdateThisFrame)
            {
                seen.Add(camera.GetPixels32(pixels)[0].r);
            }

            EngineLoop.Step(1f / 60f);
        }

        // Frames at 0 to 29/60 s at 10 pictures a second: five pictures, the odd-sized third one left out.
        Assert.Equal(new byte[] { 1, 2, 1, 2, 1 }, seen.ToArray());
        Assert.Equal((8, 4), (camera.width, camera.height));

        camera.Stop();
        // Read after the stop, then compared again twenty frames later: the last picture must stay
        // readable and unchanged.
        var last = camera.GetPixels32()[0].r;
        EngineLoop.RunFrames(20);
        Assert.False(camera.didUpdateThisFrame);
        Assert.Equal(last, camera.GetPixels32()[0].r);
        // Three pixels cannot hold the 32 of a frame, and the short buffer is refused, not partly
        // filled.
        Assert.Throws<ArgumentException>(() => camera.GetPixels32(new Color32[3]));
    }

    [Fact]
    public void RotationAndMirroringAreSettingsOfTheDevice()
    {
        WritePicture(Path.Combine(_folder, "a.png"), 4, 4, 1);
        // Set before the camera is created and read back without playing it.
        FileCamera.VideoRotationAngle = 270;
        FileCamera.VideoVerticallyMirrored = true;
        var camera = new WebCamTexture("Front Camera");

        Assert.Equal(270, camera.videoRotationAngle);
        Assert.True(camera.videoVerticallyMirrored);
    }
}
