using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Plays the engine's audio sources through Raylib once per frame: each voice of a source (its clip or a one-shot)
/// becomes a sound alias of its clip, or for long clips a stream of its own, and follows the engine's state (started,
/// paused, volume, pitch, stopped). Without a sound device the game runs silent after one warning.
/// </summary>
public sealed class DesktopAudio
{
    /// <summary>Clips at least this long (seconds) are streamed rather than decoded whole into memory.</summary>
    public const float STREAM_MIN_SECONDS = 10f;

    private readonly Dictionary<AudioClip, Sound?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Voice> _voices = new();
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

        foreach (var (id, voice) in _voices)
        {
            if (voice.SeenInFrame != _frame)
            {
                voice.Unload();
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

        foreach (var voice in _voices.Values)
        {
            voice.Unload();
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

    private void Follow(AudioSource source, AudioVoice engineVoice)
    {
        if (!_voices.TryGetValue(engineVoice.Id, out var voice))
        {
            voice = Open(engineVoice.Clip, engineVoice.IsOneShot);
            if (voice == null)
            {
                return;
            }

            _voices.Add(engineVoice.Id, voice);
            voice.Follow(source.EffectiveVolume(engineVoice), source.pitch, source.loop && !engineVoice.IsOneShot, source.IsPaused);
            voice.Play();
        }

        voice.SeenInFrame = _frame;
        voice.Follow(source.EffectiveVolume(engineVoice), source.pitch, source.loop && !engineVoice.IsOneShot, source.IsPaused);
    }

    private Voice? Open(AudioClip clip, bool isOneShot)
    {
        if (!isOneShot && clip.length >= STREAM_MIN_SECONDS)
        {
            var stream = Voice.OpenStream(clip);
            if (stream == null)
            {
                EngineLog.Warning("Audio", $"Can't decode the clip \"{clip.name}\": it stays silent.");
            }

            return stream;
        }

        return ClipSound(clip) is { } sound ? Voice.OfSound(sound) : null;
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

    /// <summary>One playing engine voice: a sound alias, or a music stream over a native copy of the clip's file.</summary>
    private sealed unsafe class Voice
    {
        private Sound _sound;
        private Music _music;
        private byte* _file;
        private bool _isStream;
        private float _volume = -1f;
        private float _pitch = -1f;
        private bool _paused;
        private bool _loop;

        public int SeenInFrame { get; set; }

        public static Voice OfSound(Sound sound)
        {
            return new Voice { _sound = Raylib.LoadSoundAlias(sound) };
        }

        public static Voice? OpenStream(AudioClip clip)
        {
            // The stream decodes from this memory for as long as it plays, so it must not move or go away.
            var data = clip.EncodedData;
            var file = (byte*)NativeMemory.Alloc((nuint)data.Length);
            data.CopyTo(new Span<byte>(file, data.Length));
            // UTF-8 literals end in a zero byte, as the native side wants.
            var format = clip.EncodedFormat == ".ogg" ? ".ogg"u8 : ".wav"u8;
            Music music;
            fixed (byte* type = format)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, data.Length);
            }

            if (!Raylib.IsMusicValid(music))
            {
                NativeMemory.Free(file);
                return null;
            }

            return new Voice { _music = music, _file = file, _isStream = true };
        }

        public void Play()
        {
            if (_isStream)
            {
                Raylib.PlayMusicStream(_music);
            }
            else
            {
                Raylib.PlaySound(_sound);
            }
        }

        public void Follow(float volume, float pitch, bool loop, bool paused)
        {
            if (_volume != volume)
            {
                _volume = volume;
                if (_isStream)
                {
                    Raylib.SetMusicVolume(_music, volume);
                }
                else
                {
                    Raylib.SetSoundVolume(_sound, volume);
                }
            }

            if (_pitch != pitch)
            {
                _pitch = pitch;
                if (_isStream)
                {
                    Raylib.SetMusicPitch(_music, pitch);
                }
                else
                {
                    Raylib.SetSoundPitch(_sound, pitch);
                }
            }

            _loop = loop;
            _music.Looping = loop;
            if (paused != _paused)
            {
                _paused = paused;
                Pause(paused);
            }

            if (_isStream)
            {
                Raylib.UpdateMusicStream(_music);
            }
            else if (!_paused && _loop && !Raylib.IsSoundPlaying(_sound))
            {
                // Sounds do not loop by themselves: start the clip again when it has run out.
                Raylib.PlaySound(_sound);
            }
        }

        public void Unload()
        {
            if (_isStream)
            {
                Raylib.StopMusicStream(_music);
                Raylib.UnloadMusicStream(_music);
                NativeMemory.Free(_file);
                _file = null;
            }
            else
            {
                Raylib.StopSound(_sound);
                Raylib.UnloadSoundAlias(_sound);
            }
        }

        private void Pause(bool paused)
        {
            switch (_isStream, paused)
            {
                case (true, true):
                    Raylib.PauseMusicStream(_music);
                    break;
                case (true, false):
                    Raylib.ResumeMusicStream(_music);
                    break;
                case (false, true):
                    Raylib.PauseSound(_sound);
                    break;
                default:
                    Raylib.ResumeSound(_sound);
                    break;
            }
        }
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
