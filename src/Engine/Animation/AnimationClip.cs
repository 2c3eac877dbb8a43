using System;

namespace Tesselune.Engine;

/// <summary>A legacy animation clip: a length in seconds and what it does to its object at a time.</summary>
public sealed class AnimationClip : EngineObject
{
    public AnimationClip(string name, float length, Action<SceneObject, float>? sample = null)
    {
        this.name = name;
        this.length = length;
        this.sample = sample;
    }

    public float length { get; }

    /// <summary>Applies the clip at a time (seconds) to the object that plays it; null for a clip that only keeps time.</summary>
    public Action<SceneObject, float>? sample { get; }

    public WrapMode wrapMode { get; set; } = WrapMode.Once;
}
