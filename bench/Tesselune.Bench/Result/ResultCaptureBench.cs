using System.Collections.Generic;
using System.Linq;
using BenchmarkDotNet.Attributes;
using Tesselune.Bench.Gameplay;
using Tesselune.Bench.Rendering;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Result;
using Tesselune.Shell.Screens;

namespace Tesselune.Bench.Result;

/// <summary>
/// The picture for saving and sharing: the 1080 x 1080 render of a finished 400-piece artwork with its marks,
/// read back into a texture, and the PNG encoding of it. The target is 150 ms for both. Needs an X display.
/// </summary>
[MemoryDiagnoser]
public class ResultCaptureBench
{
    private BenchWindow? _window;
    private Screenshoter? _shooter;
    private Texture2D? _picture;

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(nameof(ResultCaptureBench));
        foreach (var camera in EngineObject.FindObjectsOfType<Camera>(true).ToList())
        {
            EngineObject.DestroyImmediate(camera.sceneObject);
        }

        Application.assetsPath = string.Empty;
        global::Tesselune.Shell.CoreTemplate.Register(false);
        _ = global::Tesselune.Shell.Game.Instance;
        Player.Instance.TutorialIsShown = true;
        GameplayScene.Register();
        // The generated artwork starts at the origin; the library's are centred on it.
        var mesh = GameplayFrameBench.Artwork(400);
        mesh.SetVertices(mesh.vertices.Select(v => new Vector3(v.x - 450f, v.y - 450f, v.z)).ToList());
        var artwork = new ArtworkData { Mesh = mesh };
        var state = ArtworkStateData.Create(artwork);
        var pieces = artwork.Mesh!.vertexCount / 3;
        state.Progress = Enumerable.Repeat(1f, pieces).ToArray();
        state.History = new List<int>(Enumerable.Range(0, pieces));
        var data = new global::Tesselune.Puzzle.Gameplay.Data { ArtworkData = artwork, ArtworkStateData = state };
        SceneManager.Instance!.LoadScene(new SelfAnimatibleInTransition(global::Tesselune.Puzzle.Screens.Scenes.Gameplay, data, null));
        for (var i = 0; i < 120; i++)
        {
            EngineLoop.Step(1f / 60f);
            _window.Draw();
        }

        var result = EngineObject.FindObjectsOfType<ResultScreen>(true).Single();
        result.ScreenData!.Gameplay!.Puzzle!.Wireframe!.HideNumbers();
        _shooter = result.ScreenShooter;
        _picture = _shooter!.Take();
        var sample = System.Environment.GetEnvironmentVariable("TESSELUNE_BENCH_PICTURE");
        if (!string.IsNullOrEmpty(sample))
        {
            System.IO.File.WriteAllBytes(sample, PngEncoder.Encode(_picture!.GetPixels32(), Screenshoter.SIZE, Screenshoter.SIZE));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _window?.Dispose();
    }

    [Benchmark]
    public Texture2D? Capture() => _shooter!.Take();

    /// <summary>The encoding the result screen runs on a worker during the replay.</summary>
    [Benchmark]
    public byte[] Encode() => PngEncoder.Encode(_picture!.GetPixels32(), Screenshoter.SIZE, Screenshoter.SIZE);

    [Benchmark]
    public byte[] CaptureAndEncode() => PngEncoder.Encode(_shooter!.Take()!.GetPixels32(), Screenshoter.SIZE, Screenshoter.SIZE);
}
