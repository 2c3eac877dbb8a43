using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// Plays a clip, and one-shots over it, through a mixer group. Playback time runs in real seconds scaled by the
/// pitch, so a non-looping clip stops playing once its length has passed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // A copy plays voices of its own; sharing these would let it stop the original's sound.
    [NonSerialized]
    private readonly List<AudioVoice> _voices = new();
    [NonSerialized]
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? clip { get; set; }

    public bool loop { get; set; }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>Playback speed, 0 to 3; 1 is normal.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = Mathf.Clamp(value, 0f, 3f);
    }

    public bool mute { get; set; }

    /// <summary>Play the clip whenever the source is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    [field: SharedOnCopy]
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>True while the clip or a one-shot is scheduled or sounding and the source is not paused.</summary>
    public bool isPlaying => !IsPaused && _voices.Count > 0;

    /// <summary>Playback position of the clip in seconds; 0 when it is not playing.</summary>
    public float time
    {
        get => _main?.Time ?? 0f;
        set
        {
            if (_main != null)
            {
                _main.Time = Mathf.Clamp(value, 0f, _main.Clip.length);
            }
        }
    }

    internal bool IsPaused { get; private set; }

    /// <summary>The voices now scheduled or sounding, the clip's first when it plays.</summary>
    internal List<AudioVoice> Voices => _voices;

    /// <summary>Plays the clip from its start, replacing a clip already playing; one-shots go on.</summary>
    public void Play()
    {
        PlayDelayed(0f);
    }

    /// <summary>Plays the clip from its start after <paramref name="delay"/> real seconds.</summary>
    public void PlayDelayed(float delay)
    {
        // A disabled source stays silent, as its backend voice would be stopped at once.
        if (!isActiveAndEnabled || clip == null)
        {
            return;
        }

        RemoveMain();
        IsPaused = false;
        _main = new AudioVoice(clip, false, 1f, Mathf.Max(0f, delay));
        _voices.Insert(0, _main);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever sounds; one-shots overlap freely.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled || oneShot == null)
        {
            return;
        }

        _voices.Add(new AudioVoice(oneShot, true, Mathf.Max(0f, volumeScale), 0f));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _voices.Clear();
        _main = null;
        IsPaused = false;
    }

    public void Pause()
    {
        IsPaused = _voices.Count > 0;
    }

    public void UnPause()
    {
        IsPaused = false;
    }

    /// <summary>What <paramref name="voice"/> is heard at: source volume, group attenuation and listener volume.</summary>
    internal float EffectiveVolume(AudioVoice voice)
    {
        if (mute)
        {
            return 0f;
        }

        var group = outputAudioMixerGroup?.Gain() ?? 1f;
        return _volume * voice.VolumeScale * group * AudioListener.volume;
    }

    /// <summary>Moves every voice on by <paramref name="deltaTime"/> real seconds and drops those that have finished.</summary>
    internal void Advance(float deltaTime)
    {
        if (IsPaused || _voices.Count == 0)
        {
            return;
        }

        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            var elapsed = deltaTime;
            if (!voice.Started)
            {
                voice.Delay -= elapsed;
                if (!voice.Started)
                {
                    continue;
                }

                elapsed = -voice.Delay;
                voice.Delay = 0f;
            }

            voice.Time += elapsed * _pitch;
            var length = voice.Clip.length;
            if (voice.Time < length)
            {
                continue;
            }

            if (voice == _main && loop && length > 0f)
            {
                voice.Time %= length;
                continue;
            }

            _voices.RemoveAt(i);
            if (voice == _main)
            {
                _main = null;
            }
        }
    }

    protected override void OnEnable()
    {
        AudioSystem.AddSource(this);
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        AudioSystem.RemoveSource(this);
    }

    private void RemoveMain()
    {
        if (_main != null)
        {
            _voices.Remove(_main);
            _main = null;
        }
    }
}
