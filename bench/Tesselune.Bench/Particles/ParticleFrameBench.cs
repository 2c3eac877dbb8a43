using BenchmarkDotNet.Attributes;
using Tesselune.Engine;

namespace Tesselune.Bench.Particles;

/// <summary>
/// One frame of a system holding about 2,000 live particles (2,000 a second living one second) with gravity, a speed
/// limit, colour over lifetime and a collider to test against: the engine step plus the renderer's mesh write.
/// </summary>
[MemoryDiagnoser]
public class ParticleFrameBench
{
    private const int PARTICLES = 2000;

    private ParticleSystem? _system;
    private ParticleSystemRenderer? _renderer;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var node = new SceneObject("Particles");
        _system = node.AddComponent<ParticleSystem>();
        _renderer = node.GetComponent<ParticleSystemRenderer>();
        _system.randomSeed = 11;
        var main = _system.main;
        main.maxParticles = PARTICLES * 2;
        main.startLifetime = 1f;
        main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.05f, 0.1f);
        main.startRotation = new ParticleSystem.MinMaxCurve(-0.8f, 0.8f);
        main.gravity = new Vector3(0f, -9.8f, 0f);
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        _system.emission.rateOverTime = PARTICLES;
        _system.shape.shapeType = ParticleSystemShapeType.Circle;
        _system.limitVelocityOverLifetime.enabled = true;
        _system.limitVelocityOverLifetime.limit = 5f;
        _system.limitVelocityOverLifetime.dampen = 0.2f;
        _system.colorOverLifetime.enabled = true;
        _system.colorOverLifetime.endColor = new Color(1f, 1f, 1f, 0f);
        _system.collision.enabled = true;
        var catcher = new SceneObject("Catcher");
        catcher.transform.position = new Vector3(0f, 3f, 0f);
        catcher.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.5f);
        _system.Play();

        // Two seconds: the count settles where births match deaths, and the mesh has its room.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }

        if (_system.particleCount < PARTICLES * 9 / 10)
        {
            throw new System.InvalidOperationException($"Only {_system.particleCount} particles are alive.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _renderer!.Refresh(_system!);
        return _system!.particleCount;
    }
}
