/*
 * Loads the puzzle demo scene in this process and inspects the puzzle object it builds, without
 * rendering a picture. Each test gets its own data folder, and the engine's static world is reset
 * before and after it.
 */
using System;
using System.IO;
using Tesselune.App.Scenes;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests.Scenes;

[Collection(EngineCollection.NAME)]
public sealed class PuzzleDemoSceneTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tesselune-puzzle-demo-" + Guid.NewGuid().ToString("N"));

    public PuzzleDemoSceneTests()
    {
        EngineLoop.Reset();
        // Set before the scene loads, so whatever it saves lands in the folder that Dispose
        // deletes.
        Application.persistentDataPath = _data;
        PuzzleDemoScene.Register();
        SceneRegistry.LoadSceneAsync(PuzzleDemoScene.NAME);
        EngineLoop.Step(1f / 60f);
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    [Fact]
    public void TheDemoShowsItsArtworkHalfPlacedUnderOutlinesAndNumbers()
    {
        var puzzle = EngineObject.FindObjectOfType<Tesselune.Puzzle.Puzzle>()!;

        Assert.True(puzzle.MeshRenderer!.enabled);
        Assert.NotNull(puzzle.MeshRenderer.sharedMaterial);
        // Integer division rounds both bounds down: 10 pieces would allow 3 to 6 filled, and both
        // ends are included.
        Assert.InRange(puzzle.Filled, puzzle.PiecesCount / 3, puzzle.PiecesCount * 2 / 3);
        Assert.False(puzzle.IsFullyPainted);
        var wire = puzzle.Wireframe!;
        Assert.True(wire.MeshFilter!.sharedMesh!.vertexCount > 6 * puzzle.PiecesCount);
        Assert.NotNull(wire.MeshRenderer!.sharedMaterial);
    }
}
