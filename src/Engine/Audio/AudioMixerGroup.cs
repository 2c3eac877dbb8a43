namespace Tesselune.Engine;

/// <summary>A bus of an <see cref="AudioMixer"/>; its volume parameter and those of its parents attenuate what is routed to it.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer audioMixer, string name, AudioMixerGroup? parent, int volumeParameter)
    {
        this.audioMixer = audioMixer;
        this.name = name;
        this.parent = parent;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer audioMixer { get; }

    public string name { get; }

    /// <summary>The group this one feeds; none for the master group.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>"Master/BGM" style path from the root group.</summary>
    public string path => parent == null ? name : parent.path + "/" + name;

    /// <summary>Index of the parameter holding this group's attenuation in dB, or -1 when it has none.</summary>
    internal int VolumeParameter { get; }

    /// <summary>Linear gain of this group and all its parents.</summary>
    internal float Gain()
    {
        var gain = 1f;
        for (var group = this; group != null; group = group.parent)
        {
            if (group.VolumeParameter >= 0)
            {
                gain *= AudioMixer.DecibelsToLinear(audioMixer.ValueAt(group.VolumeParameter));
            }
        }

        return gain;
    }
}
