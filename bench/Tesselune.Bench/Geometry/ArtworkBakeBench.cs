using System;
using BenchmarkDotNet.Attributes;
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Puzzle;

namespace Tesselune.Bench.Geometry;

/// <summary>
/// Baking a 2,000-polygon artwork into one mesh, then its wireframe with every number (about 45,000 vertices in all).
/// The target is 2.5 ms.
/// </summary>
[MemoryDiagnoser]
// One bake per iteration (the setup rebuilds the polygons): fewer warm-ups would time code the JIT has not tiered up yet.
[WarmupCount(40)]
public class ArtworkBakeBench
{
    private NumbersFontManager? _numbers;
    private MeshBaker? _baker;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var font = Resources.Load<Font>(NumbersFontManager.FONT)
            ?? throw new InvalidOperationException("Font '" + NumbersFontManager.FONT + "' not found.");
        _numbers = NumbersFontManager.Create(font);
    }

    [IterationSetup]
    public void MakePolygons()
    {
        _baker = BenchArtwork.Polygons();
    }

    [IterationCleanup]
    public void DropArtwork()
    {
        EngineObject.DestroyImmediate(_baker!.sceneObject);
        // The bake queues every polygon's own mesh for the end of the frame: without a frame they pile up and
        // each later iteration runs on a heap hundreds of megabytes larger.
        EngineLoop.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public int BakeWithWireframeAndNumbers()
    {
        _baker!.Bake(true);
        var baked = _baker.GetComponent<MeshFilter>()!.sharedMesh!;
        var wireframe = BenchArtwork.Wireframe(baked, _numbers!);
        return baked.vertexCount + wireframe.vertexCount;
    }
}
