using BenchmarkDotNet.Attributes;
using Tesselune.Bench.Rendering;
using Tesselune.Engine;
using Tesselune.Shell.Effects;

namespace Tesselune.Bench.Particles;

/// <summary>
/// One frame with about 500 live confetti particles of the game's confetti template (gravity, speed limit, fading
/// colour), stepped and drawn into the game-sized target. Needs an X display (run it under Xvfb).
/// </summary>
[MemoryDiagnoser]
public class ConfettiFrameBench
{
    private const int PARTICLES = 500;

    private BenchWindow? _window;
    private ParticleSystem? _system;

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(nameof(ConfettiFrameBench));
        var confetti = Confetti.Load();
        confetti.transform.position = new Vector3(0f, 4f, -1f);
        _system = confetti.GetComponent<ParticleSystem>()!;
        EngineObject.DestroyImmediate(confetti.GetComponent<ParticleHelper>()!);

        // A steady stream instead of the three bursts, so every measured frame holds the same crowd.
        var main = _system.main;
        main.loop = true;
        main.maxParticles = PARTICLES * 2;
        main.startLifetime = 2.5f;
        _system.emission.SetBursts(System.Array.Empty<ParticleSystem.Burst>());
        _system.emission.rateOverTime = PARTICLES / 2.5f;
        _system.Play();
        for (var i = 0; i < 240; i++)
        {
            Frame();
        }

        if (_system.particleCount < PARTICLES * 9 / 10)
        {
            throw new System.InvalidOperationException($"Only {_system.particleCount} particles are alive.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Dispose();

    /// <summary>The engine's part of the frame alone: behaviours, routines, particles and layout, without drawing.</summary>
    [Benchmark]
    public void Step() => EngineLoop.Step(1f / 60f);

    [Benchmark]
    public int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _window!.Draw();
        return _system!.particleCount;
    }
}
