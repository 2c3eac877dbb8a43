using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A particle system reduced to what the game drives: playing, stopping, clearing and the simulation speed.
/// Particles are counted, emitted at a rate while playing, and live for a fixed time.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private readonly List<float> _ages = new();
    private float _emitDebt;

    public bool isPlaying { get; private set; }

    public bool isStopped => !isPlaying && _ages.Count == 0;

    /// <summary>Particles emitted per second while playing.</summary>
    public float emissionRate { get; set; } = 10f;

    /// <summary>Seconds a particle lives.</summary>
    public float startLifetime { get; set; } = 1f;

    /// <summary>How fast the system runs; 1 is normal.</summary>
    public float simulationSpeed { get; set; } = 1f;

    public bool playOnAwake { get; set; }

    public int particleCount => _ages.Count;

    public void Play() => Play(true);

    public void Play(bool withChildren) => ForEach(withChildren, static p => p.isPlaying = true);

    public void Stop() => Stop(true, ParticleSystemStopBehavior.StopEmitting);

    public void Stop(bool withChildren) => Stop(withChildren, ParticleSystemStopBehavior.StopEmitting);

    public void Stop(bool withChildren, ParticleSystemStopBehavior stopBehavior) => ForEach(withChildren, p =>
    {
        p.isPlaying = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            p.ClearOwn();
        }
    });

    public void Clear() => Clear(true);

    public void Clear(bool withChildren) => ForEach(withChildren, static p => p.ClearOwn());

    /// <summary>Adds count particles at once.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _ages.Add(0f);
        }
    }

    protected override void Awake()
    {
        isPlaying = playOnAwake;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime * simulationSpeed;
        for (var i = _ages.Count - 1; i >= 0; i--)
        {
            _ages[i] += dt;
            if (_ages[i] >= startLifetime)
            {
                _ages.RemoveAt(i);
            }
        }

        if (!isPlaying)
        {
            return;
        }

        _emitDebt += dt * emissionRate;
        var whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
    }

    private void ClearOwn()
    {
        _ages.Clear();
        _emitDebt = 0f;
    }

    private void ForEach(bool withChildren, System.Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        foreach (var system in GetComponentsInChildren<ParticleSystem>(true))
        {
            action(system);
        }
    }
}
