using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;

namespace Tesselune.Bench.Screens;

/// <summary>
/// The splash screen's end: from its switch to the gallery to the end of the gallery's first frame on the shipped
/// library (the scene built, woken and stepped once; drawing not included). Each run starts from a fresh engine with
/// the splash up. The target is under 1 s.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 15)]
public class SplashHandOverBench
{
    private const float FRAME = 1f / 60f;

    private string _data = null!;
    private SplashScreen _splash = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "tesselune-splash-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
    }

    [IterationSetup]
    public void StartSplash()
    {
        EngineLoop.Reset();
        Application.persistentDataPath = _data;
        CoreTemplate.Register(false);
        _ = Game.Instance;
        SplashScreenScene.Register();
        GalleryScene.Register();
        SplashScreen.Show();
        EngineLoop.RunFrames(3);
        _splash = EngineObject.FindObjectOfType<SplashScreen>()
            ?? throw new InvalidOperationException("The splash screen did not come up.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Returns the frames it took.</summary>
    [Benchmark]
    public int SplashEndToFirstGalleryFrame()
    {
        _splash.Close();
        var frames = 0;
        while (EngineObject.FindObjectOfType<Tesselune.Puzzle.Gallery.Gallery>() == null)
        {
            EngineLoop.Step(FRAME);
            if (++frames > 10)
            {
                throw new InvalidOperationException("No gallery after ten frames.");
            }
        }

        // The frame in which the new scene wakes is its first; one more steps it as a whole.
        EngineLoop.Step(FRAME);
        return frames + 1;
    }
}
