/*
 * Tests the camera control against FileCamera, which serves a PNG frame in place of a device. The
 * constructor writes that frame, and each camera test sets the static device list before it starts
 * playing. Small four-pixel squares pin the rotate and flip helpers, and whole shots are then
 * compared with the coded picture, in which a pixel's colour tells its column and row.
 */
using System;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Platform.WebCam;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class DeviceCameraControlTests : EngineTestBase
{
    /// <summary>
    /// The red values 1 to 4 identify the pixels, and Letters turns them back into A to D.
    /// </summary>
    private static readonly Color32 A = new(1, 0, 0, 255);
    private static readonly Color32 B = new(2, 0, 0, 255);
    private static readonly Color32 C = new(3, 0, 0, 255);
    private static readonly Color32 D = new(4, 0, 0, 255);

    public DeviceCameraControlTests()
    {
        var folder = Path.Combine(TempFolder, "camera");
        Directory.CreateDirectory(folder);
        var picture = new Texture2D(1280, 720);
        picture.SetPixels32(PhotoPicture.Make(1280, 720, PhotoPicture.Coded));
        File.WriteAllBytes(Path.Combine(folder, "frame.png"), picture.EncodeToPNG());
        FileCamera.Folder = folder;
    }

    // [a, b, c, d]: a bottom left, b bottom right, c top left, d top right.
    [Theory]
    [InlineData(1, false, "BDAC")]
    [InlineData(1, true, "CADB")]
    [InlineData(3, false, "CADB")]
    [InlineData(-1, false, "CADB")]
    [InlineData(5, false, "BDAC")]
    [InlineData(2, false, "DCBA")]
    [InlineData(4, false, "ABCD")]
    [InlineData(0, true, "ABCD")]
    public void RotateTurnsASquareByQuarterTurns(int times, bool cw, string expected)
    {
        // Row 0 is the bottom one, so "BDAC" means that A went from bottom left to top left. Turns
        // wrap around at four: 5 gives the same as 1, -1 the same as 3, and 4 or 0 leave the
        // square alone.
        var pixels = new[] { A, B, C, D };
        DeviceCameraControl.Rotate(pixels, times, cw);
        Assert.Equal(expected, Letters(pixels));
    }

    [Theory]
    [InlineData(false, "BADC")]
    [InlineData(true, "CDAB")]
    public void FlipTextureMirrorsASquare(bool vertical, string expected)
    {
        var pixels = new[] { A, B, C, D };
        // Without vertical the columns swap (AB becomes BA in each row). With it the rows swap, so
        // CD comes first.
        DeviceCameraControl.FlipTexture(pixels, vertical);
        Assert.Equal(expected, Letters(pixels));

        // A single pixel is its own mirror image in both directions and must come back unchanged.
        var one = new[] { A };
        DeviceCameraControl.FlipTexture(one, vertical);
        Assert.Equal(A, one[0]);
    }

    [Fact]
    public void ANewPlayerStartsOnTheFrontCameraAndASwitchTakesTheBackOne()
    {
        FileCamera.Devices = new[] { new WebCamDevice("back", false), new WebCamDevice("front", true) };
        var control = new SceneObject("camera").AddComponent<DeviceCameraControl>();
        WebCamTexture? ready = null;
        var readyCount = 0;
        control.TextureReady += t =>
        {
            ready = t;
            readyCount++;
        };
        // No camera is stored yet, and this is the state in which the control is expected to pick
        // the front one, at index 1.
        Assert.Equal(-1, Player.Instance.ActiveCamera);

        control.StartPlaying();
        EngineLoop.RunFrames(2);

        Assert.Equal("front", control.CurrentDevice.name);
        Assert.Equal(1, Player.Instance.ActiveCamera);
        Assert.Same(control.WebCam, ready);
        Assert.True(control.IsFrontFacing);

        control.SwitchCamDevice();
        Assert.Equal("back", control.WebCam!.deviceName);
        Assert.Equal(0, Player.Instance.ActiveCamera);

        control.StopPlaying();
        control.StartPlaying();
        EngineLoop.RunFrames(2);
        Assert.True(control.WebCam.isPlaying);
        // The count covers the first start, the switch and the restart together: TextureReady was
        // raised once in all of them.
        Assert.Equal(1, readyCount);
    }

    [Fact]
    public void AFrameBecomesItsCentredSquareMirroredForTheFrontCamera()
    {
        FileCamera.Devices = new[] { new WebCamDevice("back", false) };
        var control = new SceneObject("camera").AddComponent<DeviceCameraControl>();
        Texture2D? texture = null;
        // Without a started camera the shot logs an error and leaves the caller's texture null,
        // without throwing.
        var errors = LoggedErrors.During(() => control.ShotTo(ref texture));
        Assert.Null(texture);
        Assert.Contains(errors, e => e.Contains("DeviceCameraControl: ShotTo: webCam is null!", StringComparison.Ordinal));

        control.StartPlaying();
        EngineLoop.RunFrames(2);
        control.ShotTo(ref texture);

        // A 1280 x 720 frame: columns 280 to 999 of every row.
        Assert.Equal((720, 720), (texture!.width, texture.height));
        var pixels = texture.GetPixels32();
        Assert.Equal(PhotoPicture.Coded(280, 0), pixels[0]);
        Assert.Equal(PhotoPicture.Coded(999, 719), pixels[^1]);

        FileCamera.Devices = new[] { new WebCamDevice("back", false), new WebCamDevice("front", true) };
        // The device list now has a front camera, and the switch moves to it. Its shot is mirrored
        // left to right, so the first pixel shows column 999 where the back camera showed 280.
        control.SwitchCamDevice();
        EngineLoop.RunFrames(1);
        control.ShotTo(ref texture);
        Assert.Equal(PhotoPicture.Coded(999, 0), texture!.GetPixels32()[0]);

        control.StopPlaying();
        // After the stop, a shot must leave the texture with the picture taken before.
        control.ShotTo(ref texture);
        Assert.Equal(PhotoPicture.Coded(999, 0), texture!.GetPixels32()[0]);
    }

    [Fact]
    public void AQuarterRotationAndAVerticalMirrorComeFromTheDevice()
    {
        FileCamera.Devices = new[] { new WebCamDevice("back", false) };
        // Both values are set before the start, so that they are in force when the frame is taken.
        FileCamera.VideoRotationAngle = 270;
        FileCamera.VideoVerticallyMirrored = true;
        var control = new SceneObject("camera").AddComponent<DeviceCameraControl>();
        control.StartPlaying();
        EngineLoop.RunFrames(2);
        Texture2D? texture = null;

        control.ShotTo(ref texture);

        // 270 degrees: one counter-clockwise quarter turn, then top and bottom swap.
        var expected = PhotoPicture.Make(1280, 720, PhotoPicture.Coded);
        // The expected picture is built with the control's own Rotate and FlipTexture, whose
        // results the four-pixel tests pin. What is tested here is the choice and the order of the
        // steps: crop, turn, then flip.
        var square = Texture2DExtensionsCrop(expected);
        DeviceCameraControl.Rotate(square, 1, true);
        DeviceCameraControl.FlipTexture(square, true);
        Assert.Equal(square, texture!.GetPixels32());
    }

    private static Color32[] Texture2DExtensionsCrop(Color32[] frame) =>
        Tesselune.Foundation.Geometry.Texture2DExtensions.CropToSquare(frame, 1280, 720, out _);

    /// <summary>
    /// Maps red 1 to 'A', 2 to 'B' and so on, so a failed comparison shows a readable string.
    /// </summary>
    private static string Letters(Color32[] pixels) => new(pixels.Select(p => (char)('A' + p.r - 1)).ToArray());
}
