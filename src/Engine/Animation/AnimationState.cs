using System;

namespace Tesselune.Engine;

/// <summary>One clip of a legacy animation: its time, speed and whether it plays.</summary>
public sealed class AnimationState : ICloneable
{
    internal AnimationState(AnimationClip clip)
    {
        this.clip = clip;
    }

    public AnimationClip clip { get; }

    public string name => clip.name;

    public float length => clip.length;

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    /// <summary>Playback speed; 1 is normal, negative plays backwards.</summary>
    public float speed { get; set; } = 1f;

    public bool enabled { get; set; }

    /// <summary>A state of its own for a copied animation, at the same time, speed and playing state.</summary>
    public object Clone() => new AnimationState(clip) { time = time, speed = speed, enabled = enabled };
}
