using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// Emits, moves and ends particles: a steady rate and bursts per cycle, start values picked from a seeded
/// generator, gravity, a speed limit, colour over lifetime and 2D collisions; the <see cref="ParticleSystemRenderer"/>
/// beside it draws them. Every enabled system of an active object steps once a frame after LateUpdate, by the
/// frame's scaled time times its simulation speed.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private const float MIN_DURATION = 0.05f;

    private static readonly SlotList<ParticleSystem> s_enabled = new(static (system, slot) => system._enabledSlot = slot);
    private static readonly List<ParticleSystem> s_family = new();
    private static uint s_autoSeeds = 0x2545F491u;

    static ParticleSystem()
    {
        ResetRegistry.Register(nameof(ParticleSystem), ResetState);
    }

    private ParticleSettings _settings = ParticleSettings.Default;
    private Burst[] _bursts = Array.Empty<Burst>();
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private uint _randomSeed;
    private bool _useAutoRandomSeed = true;
    private ParticleRandom _random;
    private float _time;
    private float _delayLeft;
    private float _emitDebt;
    private bool _emitting;
    [NonSerialized]
    private int _enabledSlot = -1;
    [NonSerialized]
    private MainModule? _main;
    [NonSerialized]
    private EmissionModule? _emission;
    [NonSerialized]
    private ShapeModule? _shape;
    [NonSerialized]
    private LimitVelocityOverLifetimeModule? _limitVelocity;
    [NonSerialized]
    private ColorOverLifetimeModule? _colorOverLifetime;
    [NonSerialized]
    private CollisionModule? _collision;

    public MainModule main => _main ??= new MainModule(this);

    public EmissionModule emission => _emission ??= new EmissionModule(this);

    public ShapeModule shape => _shape ??= new ShapeModule(this);

    public LimitVelocityOverLifetimeModule limitVelocityOverLifetime => _limitVelocity ??= new LimitVelocityOverLifetimeModule(this);

    public ColorOverLifetimeModule colorOverLifetime => _colorOverLifetime ??= new ColorOverLifetimeModule(this);

    public CollisionModule collision => _collision ??= new CollisionModule(this);

    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }

    /// <summary>Not playing and without live particles.</summary>
    public bool isStopped => !isPlaying && _count == 0;

    /// <summary>Playing and not yet past the end of a cycle that does not loop.</summary>
    public bool isEmitting => isPlaying && _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    public int particleCount => _count;

    /// <summary>
    /// The seed of the start values; setting it switches the automatic seed off. It takes effect when the system
    /// restarts: at <see cref="Play()"/> from stopped or at <see cref="Simulate"/> with restart.
    /// </summary>
    public uint randomSeed
    {
        get => _randomSeed;
        set
        {
            _randomSeed = value;
            _useAutoRandomSeed = false;
        }
    }

    /// <summary>Whether each restart takes a fresh seed; on unless a seed is set.</summary>
    public bool useAutoRandomSeed
    {
        get => _useAutoRandomSeed;
        set => _useAutoRandomSeed = value;
    }

    /// <summary>Particles emitted per second while playing (the emission module's rate).</summary>
    public float emissionRate
    {
        get => emission.rateOverTime;
        set => emission.rateOverTime = value;
    }

    /// <summary>Seconds a particle lives (the main module's start lifetime, as one constant).</summary>
    public float startLifetime
    {
        get => _settings.StartLifetime.constant;
        set => _settings.StartLifetime = value;
    }

    /// <summary>How fast the system runs (the main module's simulation speed); 1 is normal.</summary>
    public float simulationSpeed
    {
        get => _settings.SimulationSpeed;
        set => _settings.SimulationSpeed = value;
    }

    public bool playOnAwake
    {
        get => _settings.PlayOnAwake;
        set => _settings.PlayOnAwake = value;
    }

    /// <summary>Bumped whenever the particles change, so the renderer rebuilds its mesh only then.</summary>
    internal int Version { get; private set; }

    internal ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _count);

    internal Color ColorStart => _settings.ColorEnabled ? _settings.ColorStart : Color.white;

    internal Color ColorEnd => _settings.ColorEnabled ? _settings.ColorEnd : Color.white;

    public void Play() => Play(true);

    /// <summary>Starts the system (from the top of its cycle after its start delay when it was stopped) or resumes it.</summary>
    public void Play(bool withChildren)
    {
        foreach (var system in Family(withChildren))
        {
            if (!system.isPlaying)
            {
                system.Restart(keepParticles: true);
                system.isPlaying = true;
            }

            system.isPaused = false;
        }
    }

    public void Pause() => Pause(true);

    /// <summary>Freezes the system, particles included, until the next <see cref="Play()"/>.</summary>
    public void Pause(bool withChildren)
    {
        foreach (var system in Family(withChildren))
        {
            if (system.isPlaying)
            {
                system.isPaused = true;
            }
        }
    }

    public void Stop() => Stop(true, ParticleSystemStopBehavior.StopEmitting);

    public void Stop(bool withChildren) => Stop(withChildren, ParticleSystemStopBehavior.StopEmitting);

    /// <summary>Ends emission; live particles run out their lives unless the behaviour clears them.</summary>
    public void Stop(bool withChildren, ParticleSystemStopBehavior stopBehavior)
    {
        foreach (var system in Family(withChildren))
        {
            system.isPlaying = false;
            system.isPaused = false;
            if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            {
                system.ClearParticles();
            }
        }
    }

    public void Clear() => Clear(true);

    /// <summary>Removes every live particle; playing goes on.</summary>
    public void Clear(bool withChildren)
    {
        foreach (var system in Family(withChildren))
        {
            system.ClearParticles();
            system._emitDebt = 0f;
        }
    }

    /// <summary>Adds count particles at once with the start values, playing or not.</summary>
    public void Emit(int count)
    {
        if (count > 0)
        {
            EmitNew(count);
        }
    }

    /// <summary>
    /// Runs the system forward by t seconds (in steps of at most a sixtieth), emitting as though it played; the
    /// play state stays as it was. With restart it first clears its particles, rewinds to the start of its
    /// cycle and its start delay, and takes its seed again.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        _ = fixedTimeStep;
        foreach (var system in Family(withChildren))
        {
            if (restart)
            {
                system.Restart(keepParticles: false);
            }

            var left = MathF.Max(0f, t);
            while (left > 0f)
            {
                var step = MathF.Min(left, 1f / 60f);
                system.Advance(step, emit: true);
                left -= step;
            }
        }
    }

    /// <summary>Copies the live particles into the buffer, as many as fit; gives how many were copied.</summary>
    public int GetParticles(Particle[] particles) => GetParticles(particles, particles?.Length ?? 0);

    public int GetParticles(Particle[] particles, int size)
    {
        ArgumentNullException.ThrowIfNull(particles);
        var count = Math.Min(_count, Math.Min(size, particles.Length));
        Array.Copy(_particles, particles, count);
        return count;
    }

    /// <summary>Replaces the live particles with the first size of the buffer (up to the maximum); those without lifetime left are dropped.</summary>
    public void SetParticles(Particle[] particles, int size)
    {
        ArgumentNullException.ThrowIfNull(particles);
        var count = Math.Min(Math.Min(size, particles.Length), _settings.MaxParticles);
        EnsureCapacity(count);
        _count = 0;
        for (var i = 0; i < count; i++)
        {
            if (particles[i].remainingLifetime > 0f)
            {
                _particles[_count++] = particles[i];
            }
        }

        Version++;
    }

    public void SetParticles(Particle[] particles) => SetParticles(particles, particles?.Length ?? 0);

    /// <summary>Steps every enabled system of an active object by this frame's time; the frame loop calls it once after LateUpdate.</summary>
    internal static void StepAll()
    {
        // Systems enabled meanwhile wait for the next frame; those disabled leave a hole closed after the walk.
        var dt = Time.deltaTime;
        var count = s_enabled.Count;
        for (var i = 0; i < count; i++)
        {
            var system = s_enabled[i];
            if (system is not null && !system._destroyed)
            {
                system.Step(dt * system._settings.SimulationSpeed);
            }
        }

        s_enabled.Compact();
    }

    /// <summary>A reset engine forgets its systems without disabling them one by one.</summary>
    internal static void ResetState() => s_enabled.Clear();

    // The renderer comes with the system at once, so code building a scene can give it a material right away.
    internal override void OnAdded()
    {
        if (GetComponent<ParticleSystemRenderer>() == null)
        {
            sceneObject.AddComponent<ParticleSystemRenderer>();
        }
    }

    protected override void Awake()
    {
        if (_settings.PlayOnAwake)
        {
            Play(false);
        }
    }

    protected override void OnEnable()
    {
        if (_enabledSlot < 0)
        {
            s_enabled.Add(this);
        }
    }

    protected override void OnDisable() => s_enabled.RemoveAt(_enabledSlot);

    private List<ParticleSystem> Family(bool withChildren)
    {
        s_family.Clear();
        if (withChildren)
        {
            GetComponentsInChildren(true, s_family);
        }
        else
        {
            s_family.Add(this);
        }

        return s_family;
    }

    private void Restart(bool keepParticles)
    {
        if (!keepParticles)
        {
            ClearParticles();
        }

        _time = 0f;
        _delayLeft = _settings.StartDelay;
        _emitDebt = 0f;
        _emitting = true;
        if (_useAutoRandomSeed)
        {
            s_autoSeeds = (s_autoSeeds * 1664525u) + 1013904223u;
            _random = new ParticleRandom(s_autoSeeds ^ (uint)Environment.TickCount);
        }
        else
        {
            _random = new ParticleRandom(_randomSeed);
        }
    }

    private void ClearParticles()
    {
        if (_count > 0)
        {
            _count = 0;
            Version++;
        }
    }
}
