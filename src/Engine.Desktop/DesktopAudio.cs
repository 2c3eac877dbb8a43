using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Plays the engine's audio sources through Raylib: each voice of a source (its clip or a one-shot) is a sound
/// alias of its clip, started, paused, re-volumed and stopped to follow the engine's state once per frame. Without a
/// sound device the game runs silent after one warning.
/// </summary>
public sealed class DesktopAudio
{
    private readonly Dictionary<AudioClip, Sound?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Binding> _voices = new();
    private readonly List<long> _finished = new();
    private bool _ready;
    private int _frame;

    /// <summary>Whether a sound device was opened; false means the game runs silent.</summary>
    public bool IsReady => _ready;

    public void Init()
    {
        if (_ready)
        {
            return;
        }

        // With no sound card the sound library prints dozens of driver lines; the single warning below says it all.
        using (new QuietOutput())
        {
            Raylib.InitAudioDevice();
        }

        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            EngineLog.Warning("Audio", "No sound device could be opened: the game runs silent.");
        }
    }

    /// <summary>Brings the playing sounds in line with the engine's sources; call once per frame after the engine step.</summary>
    public void Update()
    {
        if (!_ready)
        {
            return;
        }

        _frame++;
        var sources = AudioSystem.Sources;
        for (var s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            var voices = source.Voices;
            for (var v = 0; v < voices.Count; v++)
            {
                var voice = voices[v];
                if (voice.Started)
                {
                    Follow(source, voice);
                }
            }
        }

        foreach (var (id, binding) in _voices)
        {
            if (binding.SeenInFrame != _frame)
            {
                Raylib.StopSound(binding.Sound);
                Raylib.UnloadSoundAlias(binding.Sound);
                _finished.Add(id);
            }
        }

        foreach (var id in _finished)
        {
            _voices.Remove(id);
        }

        _finished.Clear();
    }

    public void Shutdown()
    {
        if (!_ready)
        {
            return;
        }

        foreach (var binding in _voices.Values)
        {
            Raylib.StopSound(binding.Sound);
            Raylib.UnloadSoundAlias(binding.Sound);
        }

        foreach (var sound in _clips.Values)
        {
            if (sound is { } loaded)
            {
                Raylib.UnloadSound(loaded);
            }
        }

        _voices.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
        _ready = false;
    }

    private void Follow(AudioSource source, AudioVoice voice)
    {
        var volume = source.EffectiveVolume(voice);
        if (!_voices.TryGetValue(voice.Id, out var binding))
        {
            if (ClipSound(voice.Clip) is not { } clipSound)
            {
                return;
            }

            binding = new Binding { Sound = Raylib.LoadSoundAlias(clipSound), Volume = -1f, Pitch = -1f };
            _voices.Add(voice.Id, binding);
            Apply(binding, volume, source.pitch);
            Raylib.PlaySound(binding.Sound);
        }

        binding.SeenInFrame = _frame;
        Apply(binding, volume, source.pitch);
        if (source.IsPaused != binding.Paused)
        {
            binding.Paused = source.IsPaused;
            if (binding.Paused)
            {
                Raylib.PauseSound(binding.Sound);
            }
            else
            {
                Raylib.ResumeSound(binding.Sound);
            }
        }
        else if (!binding.Paused && !voice.IsOneShot && source.loop && !Raylib.IsSoundPlaying(binding.Sound))
        {
            // Sounds do not loop by themselves: start the clip again when it has run out.
            Raylib.PlaySound(binding.Sound);
        }
    }

    private static void Apply(Binding binding, float volume, float pitch)
    {
        if (binding.Volume != volume)
        {
            binding.Volume = volume;
            Raylib.SetSoundVolume(binding.Sound, volume);
        }

        if (binding.Pitch != pitch)
        {
            binding.Pitch = pitch;
            Raylib.SetSoundPitch(binding.Sound, pitch);
        }
    }

    /// <summary>The clip decoded into a sound, loaded on first use; none when it cannot be decoded (warned once).</summary>
    private Sound? ClipSound(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var known))
        {
            return known;
        }

        Sound? sound = null;
        var wave = Raylib.LoadWaveFromMemory(clip.EncodedFormat, clip.EncodedData);
        if (Raylib.IsWaveValid(wave))
        {
            var loaded = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            if (Raylib.IsSoundValid(loaded))
            {
                sound = loaded;
            }
        }

        if (sound == null)
        {
            EngineLog.Warning("Audio", $"Can't decode the clip \"{clip.name}\": it stays silent.");
        }

        _clips.Add(clip, sound);
        return sound;
    }

    /// <summary>The sound alias of one engine voice and what was last given to it.</summary>
    private sealed class Binding
    {
        public Sound Sound;
        public float Volume;
        public float Pitch;
        public bool Paused;
        public int SeenInFrame;
    }

    /// <summary>Sends the process's standard output and error to /dev/null while native code prints noise (Linux only).</summary>
    private readonly struct QuietOutput : IDisposable
    {
        private const int STDOUT = 1;
        private const int STDERR = 2;
        private const int O_WRONLY = 1;

        private readonly int _savedOut;
        private readonly int _savedErr;

        public QuietOutput()
        {
            _savedOut = -1;
            _savedErr = -1;
            if (!OperatingSystem.IsLinux())
            {
                return;
            }

            try
            {
                var devNull = open("/dev/null", O_WRONLY);
                if (devNull < 0)
                {
                    return;
                }

                _savedOut = dup(STDOUT);
                _savedErr = dup(STDERR);
                dup2(devNull, STDOUT);
                dup2(devNull, STDERR);
                close(devNull);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without libc calls the noise simply stays.
            }
        }

        public void Dispose()
        {
            if (_savedOut >= 0)
            {
                dup2(_savedOut, STDOUT);
                close(_savedOut);
            }

            if (_savedErr >= 0)
            {
                dup2(_savedErr, STDERR);
                close(_savedErr);
            }
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int open(string path, int flags);

        [DllImport("libc", SetLastError = true)]
        private static extern int dup(int fd);

        [DllImport("libc", SetLastError = true)]
        private static extern int dup2(int oldFd, int newFd);

        [DllImport("libc", SetLastError = true)]
        private static extern int close(int fd);
    }
}
