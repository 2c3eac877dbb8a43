namespace Tesselune.Engine;

/// <summary>One sounding clip of a source: its main clip or a one-shot. A new play is a new voice with a new id.</summary>
internal sealed class AudioVoice
{
    private static long s_nextId;

    public AudioVoice(AudioClip clip, bool isOneShot, float volumeScale, float delay)
    {
        Id = ++s_nextId;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        Delay = delay;
    }

    /// <summary>Unique over the run, so that a backend can tell a restarted clip from one still sounding.</summary>
    public long Id { get; }

    public AudioClip Clip { get; }

    public bool IsOneShot { get; }

    public float VolumeScale { get; }

    /// <summary>Real seconds left before the voice starts.</summary>
    public float Delay { get; set; }

    /// <summary>Playback position in seconds of the clip.</summary>
    public float Time { get; set; }

    public bool Started => Delay <= 0f;
}
