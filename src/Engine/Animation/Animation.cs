using System.Collections;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>The legacy animation component: named clips, one played at a time, advanced in the frame's animation phase.</summary>
public sealed class Animation : Behaviour, IEnumerable<AnimationState>
{
    private static readonly List<Animation> s_enabled = new();

    private readonly List<AnimationState> _states = new();

    static Animation()
    {
        ResetRegistry.Register(nameof(Animation), static () => s_enabled.Clear());
    }

    /// <summary>The clip <see cref="Play()"/> starts; the first added one by default.</summary>
    public AnimationClip? clip { get; set; }

    public bool isPlaying
    {
        get
        {
            foreach (var state in _states)
            {
                if (state.enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public int GetClipCount() => _states.Count;

    public AnimationState? this[string name]
    {
        get
        {
            foreach (var state in _states)
            {
                if (state.name == name)
                {
                    return state;
                }
            }

            return null;
        }
    }

    public void AddClip(AnimationClip newClip)
    {
        System.ArgumentNullException.ThrowIfNull(newClip);
        _states.Add(new AnimationState(newClip));
        clip ??= newClip;
    }

    public bool Play()
    {
        if (clip is null)
        {
            return false;
        }

        return Play(clip.name);
    }

    /// <summary>Plays the named clip from where it stands and stops the others; false when there is none.</summary>
    public bool Play(string name)
    {
        var target = this[name];
        if (target is null)
        {
            return false;
        }

        foreach (var state in _states)
        {
            state.enabled = ReferenceEquals(state, target);
        }

        return true;
    }

    /// <summary>Stops every clip and puts it back at its start.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            state.enabled = false;
            state.time = 0f;
        }
    }

    public void Rewind()
    {
        foreach (var state in _states)
        {
            state.time = 0f;
        }
    }

    /// <summary>Applies every playing clip at its current time now.</summary>
    public void Sample()
    {
        foreach (var state in _states)
        {
            if (state.enabled)
            {
                state.clip.sample?.Invoke(sceneObject, state.time);
            }
        }
    }

    public IEnumerator<AnimationState> GetEnumerator() => _states.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The animation phase: every enabled animation advances, in the order they were enabled.</summary>
    internal static void StepAll()
    {
        // Indexed: a clip's sample may enable or disable animations; those added wait for the next frame.
        var count = s_enabled.Count;
        for (var i = 0; i < count && i < s_enabled.Count; i++)
        {
            s_enabled[i].Advance();
        }
    }

    protected override void OnEnable()
    {
        if (!s_enabled.Contains(this))
        {
            s_enabled.Add(this);
        }
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
    }

    private void Advance()
    {
        foreach (var state in _states)
        {
            if (!state.enabled)
            {
                continue;
            }

            state.time += Time.deltaTime * state.speed;
            if (state.clip.wrapMode == WrapMode.Loop && state.length > 0f)
            {
                state.time = Mathf.Repeat(state.time, state.length);
            }
            else if (state.time >= state.length || state.time < 0f)
            {
                state.time = Mathf.Clamp(state.time, 0f, state.length);
                state.enabled = state.clip.wrapMode == WrapMode.ClampForever;
            }

            try
            {
                state.clip.sample?.Invoke(sceneObject, state.time);
            }
            catch (System.Exception ex)
            {
                EngineDiagnostics.CallbackFailed(ex, this);
            }
        }
    }
}
