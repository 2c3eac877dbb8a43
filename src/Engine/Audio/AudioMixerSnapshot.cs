using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>A named set of mixer parameter values that the mixer can blend to over time.</summary>
public sealed class AudioMixerSnapshot
{
    internal AudioMixerSnapshot(AudioMixer audioMixer, string name, float[] values)
    {
        this.audioMixer = audioMixer;
        this.name = name;
        Values = values;
    }

    public AudioMixer audioMixer { get; }

    public string name { get; }

    /// <summary>A value for every parameter of the mixer, by index.</summary>
    internal IReadOnlyList<float> Values { get; }

    /// <summary>Blends the mixer's parameters linearly from their current values to this snapshot's over <paramref name="timeToReach"/> real seconds.</summary>
    public void TransitionTo(float timeToReach)
    {
        audioMixer.StartTransition(this, timeToReach);
    }
}
