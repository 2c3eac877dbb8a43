using System.Collections.Generic;
using Tween;

namespace Tesselune.Tests.Shell.Tween;

/// <summary>An interval tween that records what it is given.</summary>
internal sealed class Probe : TweenInterval
{
    public Probe(float duration, string name = "", List<string>? journal = null)
        : base(duration)
    {
        Name = name;
        Journal = journal;
    }

    public string Name { get; }

    public List<string>? Journal { get; }

    public List<float> Progress { get; } = new List<float>();

    public int Starts { get; private set; }

    public int Stops { get; private set; }

    public float Last => Progress[^1];

    /// <summary>Runs after each recorded update, so a test can act from inside a step.</summary>
    public System.Action<float>? OnUpdate { get; set; }

    /// <summary>Runs after each recorded stop.</summary>
    public System.Action? OnStop { get; set; }

    public override void Start(ITarget target)
    {
        base.Start(target);
        Starts++;
        Journal?.Add(Name + ".start");
    }

    public override void Stop()
    {
        base.Stop();
        Stops++;
        Journal?.Add(Name + ".stop");
        OnStop?.Invoke();
    }

    public override void Update(float f)
    {
        Progress.Add(f);
        Journal?.Add(Name + ".update(" + f.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + ")");
        OnUpdate?.Invoke(f);
    }
}
