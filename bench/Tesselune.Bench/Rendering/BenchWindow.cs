/*
 * Opens a raylib window and sets up a scene with one camera for a benchmark to fill. Create it
 * before the benchmark's own scene objects, because the constructor resets the engine loop. Each
 * Draw renders the scene off screen and then shows that picture in the window; it does not step
 * the engine, so callers that need movement do that themselves.
 */
using System;
using Raylib_cs;
using Tesselune.Engine;
using Tesselune.Engine.Desktop;
using Camera = Tesselune.Engine.Camera;

namespace Tesselune.Bench.Rendering;

/// <summary>A game-sized window with a render target and an orthographic camera, as the frame benchmarks draw into.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly SceneRenderer _renderer;
    private readonly RenderTexture2D _target;

    public BenchWindow(string bench)
    {
        // Checked before the native window calls, so a display problem ends in an exception that
        // names the benchmark.
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            throw new InvalidOperationException(bench + " needs a window: " + problem);
        }

        EngineLoop.Reset();
        Screen.SetSize(DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT, "bench");
        LoadedLibraries.KeepAll();
        // Zero removes raylib's frame cap; with one, EndDrawing would wait and the wait would be
        // measured.
        Raylib.SetTargetFPS(0);
        // Needs the graphics context that InitWindow creates.
        _target = Raylib.LoadRenderTexture(DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT);
        _renderer = new SceneRenderer(message => Console.Error.WriteLine(message));

        var cameraObject = new SceneObject("Camera");
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().orthographicSize = 6.4f;
    }

    /// <summary>Draws the scene into the target and shows it in the window.</summary>
    public void Draw()
    {
        _renderer.Render(_target, DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT);
        Raylib.BeginDrawing();
        FramePresenter.Show(_target, DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT,
            Letterbox.Fit(DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // GPU resources go first, while the window's graphics context still exists.
        _renderer.Dispose();
        Raylib.UnloadRenderTexture(_target);
        Raylib.CloseWindow();
        EngineLoop.Reset();
    }
}
