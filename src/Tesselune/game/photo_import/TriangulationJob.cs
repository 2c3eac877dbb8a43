using System;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>The background job that turns <see cref="Input"/> into <see cref="Output"/> off the main thread.</summary>
public sealed class TriangulationJob : BackgroundJob
{
    /// <summary>Written by the main thread only while no run is in progress.</summary>
    public PictureData Input { get; set; } = new();

    /// <summary>Read by the main thread only once the run is done; replaced by a fresh record after use.</summary>
    public PuzzleMeshData Output { get; set; } = new();

    protected override void ThreadFunction()
    {
        try
        {
            if (!PuzzleGenerator.GenerateMeshAsync(Input, Output))
            {
                MarkFailed();
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception("Photo Import", e);
            MarkFailed();
        }
    }
}
