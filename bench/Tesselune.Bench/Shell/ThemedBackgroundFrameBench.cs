using BenchmarkDotNet.Attributes;
using Tesselune.Bench.Rendering;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.UI;
using Camera = Tesselune.Engine.Camera;
using Color = Tesselune.Engine.Color;

namespace Tesselune.Bench.Shell;

/// <summary>
/// One frame of the themed background in the day theme with its shadow pass: the shadow camera draws the soft
/// shadows of three cards into its texture, the world camera draws the quad that shows it and the cards. Needs an
/// X display (run it under Xvfb on a machine without one).
/// </summary>
[MemoryDiagnoser]
public class ThemedBackgroundFrameBench
{
    private BenchWindow? _window;

    /// <summary>With eco mode on the shadow pass stands still and the background shows its last shadows.</summary>
    [Params(false, true)]
    public bool EcoMode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(nameof(ThemedBackgroundFrameBench));

        // The player's profile of a folder of its own, not the machine's game data.
        Application.persistentDataPath = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tesselune-bench-" + System.Environment.ProcessId);

        // The game's core brings the world and dialog cameras the screens draw through; the window's own stands down.
        EngineObject.FindObjectsOfType<Camera>()[0].enabled = false;
        Tesselune.Shell.CoreTemplate.Register(false);
        var camera = Tesselune.Shell.Game.Instance!.WorldCamera!;
        Player.Instance.LightMode = true;
        Player.Instance.EcoMode = false;
        BackgroundTemplate.Build(camera);
        var canvas = MessageDialogScene.AddCanvas("Canvas", camera, 0);
        var panels = new Material(Shader.Find("Unlit/VertexColor")!);
        for (var i = 0; i < 3; i++)
        {
            var card = new SceneObject("Card " + i);
            card.transform.SetParent(canvas, false);
            card.transform.localPosition = new Vector3(0f, 360f - (i * 360f), 0f);
            for (var layer = 0; layer < 3; layer++)
            {
                var grow = layer * 10f;
                BackgroundTemplate.AddShadow(card.transform, PanelMesh.RoundedRect(880f + grow, 280f + grow, 28f + (grow / 2f), new Color(0f, 0f, 0f, 0.07f)));
            }

            PanelMesh.Add(card.transform, "Fill", PanelMesh.RoundedRect(880f, 280f, 28f, Color.white), panels, Vector3.zero, 1);
        }

        // The first frames start the background, run its fade to the day theme and upload the meshes.
        Frame();
        Background.Instance!.Switch();
        for (var i = 0; i < 70; i++)
        {
            Frame();
        }

        if (!Background.Instance.ThemeIsStable || !Background.Instance.ShadowCamera!.enabled)
        {
            throw new System.InvalidOperationException("The background did not settle into the day theme with its shadow pass.");
        }

        Player.Instance.EcoMode = EcoMode;
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Dispose();

    /// <summary>The engine's part of the frame alone: behaviours, routines, particles and layout, without drawing.</summary>
    [Benchmark]
    public void Step() => EngineLoop.Step(1f / 60f);

    [Benchmark]
    public void Frame()
    {
        EngineLoop.Step(1f / 60f);
        _window!.Draw();
    }
}
