using System;
using System.IO;
using System.Linq;
using BenchmarkDotNet.Attributes;
using Tesselune.Bench.Rendering;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Camera = Tesselune.Engine.Camera;

namespace Tesselune.Bench.Gallery;

/// <summary>
/// One frame of the shipped gallery while a finger drags its page list up and down, drawn and shown in the
/// window as the game does (the day theme with its shadow pass). The target is 55 frames a second under
/// software GL: at most 18.2 ms a frame. Needs an X display (run it under Xvfb on a machine without one).
/// </summary>
[MemoryDiagnoser]
public class GalleryScrollFrameBench
{
    private const float FRAME = 1f / 60f;
    private const int FINGER = 0;

    // Finger travel per frame in game pixels, and frames each way: the list moves about 800 pixels and back.
    private const float STEP = 20f;
    private const int FRAMES_EACH_WAY = 40;

    private BenchWindow? _window;
    private string _data = null!;
    private Vector2 _finger;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(nameof(GalleryScrollFrameBench));
        _data = Path.Combine(Path.GetTempPath(), "tesselune-gallery-scroll-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
        Application.persistentDataPath = _data;

        // Start-up as after an accepted privacy question, so nothing waits for a player.
        Modules.Privacy.QzPrivacyManager.WasPrivacyPopupsShown = true;
        Modules.Privacy.QzPrivacyManager.IsUserConsentAvailable = true;

        // The core brings the world camera the screens draw through; the window's own stands down.
        foreach (var camera in EngineObject.FindObjectsOfType<Camera>(true).ToList())
        {
            EngineObject.DestroyImmediate(camera.sceneObject);
        }

        CoreTemplate.Register(false);

        // The gallery lies on the run's background, which the game's first scene builds.
        Tesselune.Shell.UI.BackgroundTemplate.Run(Game.Instance!.WorldCamera!);
        Player.Instance.LightMode = true;
        GalleryScene.Register();
        Tesselune.Puzzle.Gallery.Gallery.CurrentPage = GalleryPage.Gallery;
        SceneManager.Instance!.LoadScene(new SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gallery, null, null));

        // The screen slides in, the previews build and the theme settles.
        for (var i = 0; i < 240; i++)
        {
            EngineLoop.Step(FRAME);
            _window.Draw();
        }

        if (EngineObject.FindObjectOfType<Tesselune.Puzzle.Gallery.Gallery>() == null)
        {
            throw new InvalidOperationException("The gallery did not come up.");
        }

        _finger = new Vector2(Screen.width * 0.5f, Screen.height * 0.35f);
        InputFeed.Begin(FINGER, _finger);
        EngineLoop.Step(FRAME);
        _window.Draw();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        InputFeed.End(FINGER, _finger);
        _window?.Dispose();
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The finger moves, the list follows, and the frame is drawn and shown.</summary>
    [Benchmark]
    public void ScrollFrame()
    {
        var up = (_frame++ / FRAMES_EACH_WAY) % 2 == 0;
        _finger += new Vector2(0f, up ? STEP : -STEP);
        InputFeed.Move(FINGER, _finger);
        EngineLoop.Step(FRAME);
        _window!.Draw();
    }
}
