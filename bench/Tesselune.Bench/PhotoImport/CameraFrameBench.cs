using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tesselune.Platform.Permissions;
using Tesselune.Platform.WebCam;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Shell.Permissions;

namespace Tesselune.Bench.PhotoImport;

/// <summary>
/// The import page's main-thread work per camera frame on a 1280 x 720 front camera that is turned a quarter and
/// mirrored top to bottom: the shot (frame copy, centred crop, rotation, both mirrors, the 720 x 720 preview
/// texture's pixels and its upload mark), and a whole frame of the page with its background job running.
/// </summary>
[MemoryDiagnoser]
public class CameraFrameBench
{
    private const float FRAME = 1f / 60f;

    private string _folder = null!;
    private DeviceCameraControl _camera = null!;
    private PhotoImportPage _page = null!;
    private Texture2D? _texture;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        _folder = Path.Combine(Path.GetTempPath(), "tesselune-camera-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_folder, "camera"));
        Application.persistentDataPath = Path.Combine(_folder, "data");
        var random = new Random(3);
        for (var k = 0; k < 2; k++)
        {
            var picture = new Texture2D(1280, 720);
            var pixels = new Color32[1280 * 720];
            for (var i = 0; i < pixels.Length; i++)
            {
                var c = (byte)(((i % 1280) / 5) + random.Next(0, 30));
                pixels[i] = new Color32(c, (byte)(255 - c), (byte)(k * 90), 255);
            }

            picture.SetPixels32(pixels);
            File.WriteAllBytes(Path.Combine(_folder, "camera", k + ".png"), picture.EncodeToPNG());
        }

        FileCamera.Folder = Path.Combine(_folder, "camera");
        FileCamera.Devices = new[] { new WebCamDevice("front", true) };
        FileCamera.VideoRotationAngle = 90;
        FileCamera.VideoVerticallyMirrored = true;
        FileCamera.FrameRate = 30f;
        RuntimePermissions.SetGranted(AndroidCameraPermission.CAMERA, true);

        _camera = new SceneObject("camera").AddComponent<DeviceCameraControl>();
        _camera.StartPlaying();
        var pageNode = new SceneObject("page");
        _page = pageNode.AddComponent<PhotoImportPage>();
        _page.CameraControl = new SceneObject("page camera").AddComponent<DeviceCameraControl>();
        _page.TryStartCamera();
        EngineLoop.RunFrames(10, FRAME);
        _camera.ShotTo(ref _texture);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public int Shot()
    {
        _camera.ShotTo(ref _texture);
        return _texture!.width;
    }

    [Benchmark]
    public StateType PageFrame()
    {
        EngineLoop.Step(FRAME);
        return _page.State;
    }
}
