using System;
using BenchmarkDotNet.Attributes;
using Strata.Geometry;
using Tesselune.Bench.Rendering;
using Tesselune.Engine;
using Tesselune.Puzzle;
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
    private BenchWindow? _window;

    [Params(false, true)]
    public bool WithWireframe { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(nameof(BakedArtworkFrameBench));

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
        wireframe.AddComponent<MeshFilter>().sharedMesh = BenchArtwork.Wireframe(baker.GetComponent<MeshFilter>()!.sharedMesh!, NumbersFontManager.Create(font));
        var renderer = wireframe.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Shader.Find("Unlit/VertexColor")!);
        renderer.sortingOrder = 1;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _window?.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        EngineLoop.Step(1f / 60f);
        _window!.Draw();
    }
}
