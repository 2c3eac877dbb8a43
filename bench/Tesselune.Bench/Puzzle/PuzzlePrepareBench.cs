using System;
using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;

namespace Tesselune.Bench.Puzzle;

/// <summary>
/// Preparing the largest library artwork (about 400 pieces) as a puzzle: the mesh copy, incenters, number
/// sizes, polygon records, outlines and numbers; and loading and validating its progress file.
/// </summary>
[MemoryDiagnoser]
public class PuzzlePrepareBench
{
    public const string ARTWORK = "astronaut";

    private ArtworkData? _artwork;
    private Tesselune.Puzzle.Puzzle? _puzzle;
    private NumbersFontManager? _numbers;
    private string? _dataFolder;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        _dataFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tesselune-bench-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(_dataFolder);
        Application.persistentDataPath = _dataFolder;
        var font = Resources.Load<Font>(NumbersFontManager.FONT)
            ?? throw new InvalidOperationException("Font '" + NumbersFontManager.FONT + "' not found.");
        _numbers = NumbersFontManager.Create(font);
        _artwork = ArtworksLibrary.Instance?.GetArtworkByName(ARTWORK)
            ?? throw new InvalidOperationException("The library has no artwork '" + ARTWORK + "'.");

        var node = new SceneObject("Puzzle");
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>();
        _puzzle = node.AddComponent<Tesselune.Puzzle.Puzzle>();
        var wire = new SceneObject("Wireframe");
        wire.transform.SetParent(node.transform, false);
        wire.AddComponent<MeshFilter>();
        wire.AddComponent<MeshRenderer>();
        _puzzle.Wireframe = wire.AddComponent<WireframeView>();

        // A half-played record, as the gallery and gameplay find it.
        var state = ArtworkStateData.Create(_artwork);
        for (var i = 0; i < state.Progress.Length; i += 2)
        {
            state.Progress[i] = 1f;
            state.History.Add(i);
        }

        state.Save(_artwork.Name);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        System.IO.Directory.Delete(_dataFolder!, true);
    }

    [Benchmark]
    public int Prepare()
    {
        // The previous run's copies go, so the heap stays the size of one prepared puzzle.
        var previous = _puzzle!.GetComponent<MeshFilter>()!.sharedMesh;
        var previousWireframe = _puzzle.Wireframe!.MeshFilter!.sharedMesh;
        _puzzle.Mesh = _artwork!.Mesh;
        _puzzle.Postprocess(new Vector2(900f, 900f), null, true, _numbers);
        EngineObject.DestroyImmediate(previous);
        EngineObject.DestroyImmediate(previousWireframe);
        return _puzzle.Mesh!.vertexCount;
    }

    [Benchmark]
    public int LoadAndValidateProgress()
    {
        var state = ArtworkStateData.Load(_artwork!.Name)!;
        state.Validate(_artwork.Mesh!);
        return state.History.Count;
    }
}
