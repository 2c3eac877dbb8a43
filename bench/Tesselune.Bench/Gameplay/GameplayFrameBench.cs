using System;
using System.Collections.Generic;
using System.Linq;
using BenchmarkDotNet.Attributes;
using Tesselune.Bench.Rendering;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Shell.Screens;
using Color = Tesselune.Engine.Color;
using Vector3 = Tesselune.Engine.Vector3;

namespace Tesselune.Bench.Gameplay;

/// <summary>
/// One frame of the gameplay screen while nothing is dragged: the prepared picture with its outlines and numbers,
/// the full belt, shadows on; a 400-piece artwork and a 2,000-piece photo-like one. The target is 8 ms a frame
/// at 2,000 pieces, with no allocation per frame. Needs an X display (run it under Xvfb on a machine without one).
/// </summary>
[MemoryDiagnoser]
public class GameplayFrameBench
{
    private BenchWindow? _window;

    [Params(400, 2000)]
    public int Pieces { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(nameof(GameplayFrameBench));
        // The core brings its own world camera.
        foreach (var camera in EngineObject.FindObjectsOfType<Camera>(true).ToList())
        {
            EngineObject.DestroyImmediate(camera.sceneObject);
        }

        Application.assetsPath = string.Empty;
        Tesselune.Shell.CoreTemplate.Register(false);

        // Play lies on the run's background, in the theme the gallery faded it into.
        var background = Tesselune.Shell.UI.BackgroundTemplate.Run(Tesselune.Shell.Game.Instance!.WorldCamera!);
        Player.Instance.TutorialIsShown = true;
        Polygon.SetGlobalShadow(true);
        GameplayScene.Register();
        var mesh = Artwork(Pieces);
        var data = new Tesselune.Puzzle.Gameplay.Data { ArtworkData = new ArtworkData { Mesh = mesh } };
        SceneManager.Instance!.LoadScene(new SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gameplay, data, _ => background.Switch()));

        // The pieces glide in and glare; then the screen is at rest.
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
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

    /// <summary>The frame's engine step alone, without drawing: what the game's own code costs.</summary>
    [Benchmark]
    public void StepOnly()
    {
        EngineLoop.Step(1f / 60f);
    }

    /// <summary>A jittered grid of triangles in soft, varied colours, as a photo triangulates.</summary>
    internal static Mesh Artwork(int triangles)
    {
        var columns = (int)MathF.Round(MathF.Sqrt(triangles / 2f));
        var rows = triangles / 2 / columns;
        var random = new Random(11);
        var corners = new Vector3[(columns + 1) * (rows + 1)];
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var jitter = x > 0 && x < columns && y > 0 && y < rows ? 0.3f : 0f;
                corners[(y * (columns + 1)) + x] = new Vector3(
                    (x + (((float)random.NextDouble() - 0.5f) * jitter)) * 900f / columns,
                    (y + (((float)random.NextDouble() - 0.5f) * jitter)) * 900f / rows,
                    0f);
            }
        }

        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            var number = (vertices.Count / 3) + 1;
            var color = new Color(0.3f + (0.6f * (float)random.NextDouble()), 0.4f + (0.4f * (float)random.NextDouble()), 0.5f + (0.4f * (float)random.NextDouble()), 1f);
            foreach (var corner in new[] { a, b, c })
            {
                indices.Add(vertices.Count);
                vertices.Add(corner);
                normals.Add(new Vector3(number, 0f, 0f));
                colors.Add(color);
            }
        }

        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var p00 = corners[(y * (columns + 1)) + x];
                var p10 = corners[(y * (columns + 1)) + x + 1];
                var p01 = corners[((y + 1) * (columns + 1)) + x];
                var p11 = corners[((y + 1) * (columns + 1)) + x + 1];
                Add(p00, p01, p11);
                Add(p00, p11, p10);
            }
        }

        var mesh = new Mesh { name = "bench" + triangles };
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetColors(colors);
        mesh.SetTriangles(indices, 0);
        return mesh;
    }
}
