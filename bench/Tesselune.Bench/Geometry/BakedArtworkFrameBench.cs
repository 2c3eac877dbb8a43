using System;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Strata.Geometry;
using Tesselune.Game.Puzzle;
using Tesselune.Engine;
using Tesselune.Engine.Desktop;
using Camera = Tesselune.Engine.Camera;
using Font = Tesselune.Engine.Font;
using Material = Tesselune.Engine.Material;
using Shader = Tesselune.Engine.Shader;

namespace Tesselune.Bench.Geometry;

/// <summary>
/// One frame of a baked 2,000-polygon artwork, alone or with its wireframe and numbers, after the first upload:
/// drawing it must not allocate. Needs an X display (run it under Xvfb on a machine without one).
/// </summary>
[MemoryDiagnoser]
public class BakedArtworkFrameBench
{
    private SceneRenderer? _renderer;
    private RenderTexture2D _target;

    [Params(false, true)]
    public bool WithWireframe { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            throw new InvalidOperationException("BakedArtworkFrameBench needs a window: " + problem);
        }

        EngineLoop.Reset();
        Screen.SetSize(DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT, "bench");
        Raylib.SetTargetFPS(0);
        _target = Raylib.LoadRenderTexture(DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT);
        _renderer = new SceneRenderer(message => Console.Error.WriteLine(message));

        var cameraObject = new SceneObject("Camera");
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().orthographicSize = 6.4f;

        var baker = BenchArtwork.Polygons();
        baker.Bake(true);
        if (WithWireframe)
        {
            AddWireframe(baker);
        }

        // The first frame uploads the meshes; the benchmark measures the frames after it.
        EngineLoop.Step(1f / 60f);
        Frame();
    }

    private static void AddWireframe(MeshBaker baker)
    {
        var font = Resources.Load<Font>(NumbersFontManager.FONT)
            ?? throw new InvalidOperationException("Font '" + NumbersFontManager.FONT + "' not found.");
        var wireframe = new SceneObject("Wireframe");
        wireframe.AddComponent<MeshFilter>().sharedMesh = BenchArtwork.Wireframe(baker.GetComponent<MeshFilter>()!.sharedMesh!, new NumbersFontManager(font));
        var renderer = wireframe.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Shader.Find("Unlit/VertexColor")!);
        renderer.sortingOrder = 1;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer?.Dispose();
        Raylib.UnloadRenderTexture(_target);
        Raylib.CloseWindow();
        EngineLoop.Reset();
    }

    [Benchmark]
    public void Frame()
    {
        EngineLoop.Step(1f / 60f);
        _renderer!.Render(_target, DesktopRunOptions.GAME_WIDTH, DesktopRunOptions.GAME_HEIGHT);
        Raylib.BeginDrawing();
        Raylib.DrawTextureRec(
            _target.Texture,
            new Rectangle(0, 0, DesktopRunOptions.GAME_WIDTH, -DesktopRunOptions.GAME_HEIGHT),
            System.Numerics.Vector2.Zero,
            new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndDrawing();
    }
}
