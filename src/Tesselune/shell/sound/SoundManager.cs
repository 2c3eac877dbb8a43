using System;
using System.Collections;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.General;

namespace Tesselune.Shell.Sound;

/// <summary>
/// The one sound component: music on two alternating sources cross-faded through mixer snapshots, a muffled
/// variant of the music while dialogs are open, effects as one-shots and a third source for voice clips. It maps
/// the game's 0..1 volumes onto the mixer's decibel parameters and mutes music and effects on the player's switches.
/// </summary>
public class SoundManager : Behaviour
{
    public const string MIXER_RESOURCE = "AudioMixer";
    public const string MASTER_VOLUME = "MasterVolume";
    public const string BGM_VOLUME = "BgmVolume";
    public const string SFX_VOLUME = "SfxVolume";
    public const string MUSIC1_SNAPSHOT = "Music1";
    public const string MUSIC1_LOWPASS_SNAPSHOT = "Music1Lowpass";
    public const string MUSIC2_SNAPSHOT = "Music2";
    public const string MUSIC2_LOWPASS_SNAPSHOT = "Music2Lowpass";
    public const float DEFAULT_TRANSITION_TIME = 1.5f;
    public const float LOWPASS_TIME = 0.4f;

    private static SoundManager? _instance;

    // The player's switches reach whichever sound manager is the instance when they are set.
    private static readonly Action<bool> s_onMusicSwitch = static enabled =>
    {
        if (Instance is { } sound)
        {
            sound.MuteMusic = !enabled;
        }
    };

    private static readonly Action<bool> s_onSfxSwitch = static enabled =>
    {
        if (Instance is { } sound)
        {
            sound.MuteSfx = !enabled;
        }
    };

    private static readonly Action s_onMusicSetting = static () => s_onMusicSwitch(PlayerSwitches.Music.Value);

    private static readonly Action s_onSfxSetting = static () => s_onSfxSwitch(PlayerSwitches.SoundEffects.Value);

    private static readonly Action s_onUserDataMusic = static () => s_onMusicSwitch(PlayerData.Music.Value);

    private static readonly Action s_onUserDataSfx = static () => s_onSfxSwitch(PlayerData.SoundEffects.Value);

    /// <summary>The mixer that owns the volume parameters and snapshots; loaded from the resources at creation when not set.</summary>
    public AudioMixer? Mixer;
    public AudioSource? MusicSource1;
    public AudioSource? MusicSource2;
    public AudioSource? SfxSource;
    public AudioSource? DuckSource;
    // Parts of the shared mixer asset, found again at creation.
    [SharedOnCopy]
    public AudioMixerSnapshot? Music1Snapshot;
    [SharedOnCopy]
    public AudioMixerSnapshot? Music2Snapshot;
    [SharedOnCopy]
    public AudioMixerSnapshot? Music1LPSnapshot;
    [SharedOnCopy]
    public AudioMixerSnapshot? Music2LPSnapshot;
    public PlayingOrder PlaylistPlayingOrder = PlayingOrder.Default;

    private readonly List<AudioClip> _activeSfx = new();
    private readonly Action _trackChange;
    private List<string>? _playlist;
    private int _playlistPointer;
    private PlayMode _mode = PlayMode.Silence;
    private bool _activeFirstMusicSource;
    private bool _lowpass;
    private bool _muteMusic;
    private bool _muteSfx;
    private float _cachedBgmVolume = 0.8f;
    private float _cachedSfxVolume = 0.8f;
    private float _transitionTime = DEFAULT_TRANSITION_TIME;

    static SoundManager()
    {
        // A reset engine has forgotten every object and asset.
        EngineLoop.Resetting += () => _instance = null;
    }

    public SoundManager()
    {
        _trackChange = ChangeTrack;
    }

    /// <summary>Raised when a playlist track has ended.</summary>
    public event Action? OnPlaylistTrackChange;

    /// <summary>The sound manager of the loaded scenes, found on first use and kept; none when there is none.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (_instance is null || !_instance.IsAlive)
            {
                _instance = FindObjectOfType<SoundManager>();
            }

            return _instance;
        }
    }

    /// <summary>True silences the music; false gives it back its cached volume. Applies even when unchanged.</summary>
    public bool MuteMusic
    {
        get => _muteMusic;
        set
        {
            if (value)
            {
                _mode &= ~PlayMode.PlayingMusic;
            }
            else
            {
                _mode |= PlayMode.PlayingMusic;
            }

            _muteMusic = value;
            WriteVolume(BGM_VOLUME, value ? 0f : _cachedBgmVolume);
        }
    }

    /// <summary>True silences the effects; false gives them back their cached volume. Applies even when unchanged.</summary>
    public bool MuteSfx
    {
        get => _muteSfx;
        set
        {
            _muteSfx = value;
            WriteVolume(SFX_VOLUME, value ? 0f : _cachedSfxVolume);
        }
    }

    public float MasterVolume
    {
        get => ReadVolume(MASTER_VOLUME);
        set => WriteVolume(MASTER_VOLUME, value);
    }

    /// <summary>The music volume; kept while muted and written when the music is unmuted. A muted channel reads 0.</summary>
    public float BgmVolume
    {
        get => ReadVolume(BGM_VOLUME);
        set
        {
            _cachedBgmVolume = value;
            if (!_muteMusic)
            {
                WriteVolume(BGM_VOLUME, value);
            }
        }
    }

    /// <summary>The effects volume; kept while muted and written when the effects are unmuted. A muted channel reads 0.</summary>
    public float SfxVolume
    {
        get => ReadVolume(SFX_VOLUME);
        set
        {
            _cachedSfxVolume = value;
            if (!_muteSfx)
            {
                WriteVolume(SFX_VOLUME, value);
            }
        }
    }

    /// <summary>The cross-fade time of a new track; a value of 0 or less restores the default.</summary>
    public float TransitionTime
    {
        get => _transitionTime;
        set => _transitionTime = value <= 0f ? DEFAULT_TRANSITION_TIME : value;
    }

    public bool IsMusicPlaying => (IsPresent(MusicSource1) && MusicSource1!.isPlaying) || (IsPresent(MusicSource2) && MusicSource2!.isPlaying);

    /// <summary>Whether the music is asked to sound muffled.</summary>
    public bool IsLowpass => _lowpass;

    /// <summary>The clips of the effects now sounding.</summary>
    public IReadOnlyList<AudioClip> ActiveSfx => _activeSfx;

    /// <summary>The clip under a resource path, or none; asked of the resources at every call.</summary>
    public static AudioClip? GetClip(string path)
    {
        return string.IsNullOrEmpty(path) ? null : Resources.Load<AudioClip>(path);
    }

    /// <summary>Takes the player's switches and the default effects volume.</summary>
    public void Initialize()
    {
        PlaylistPlayingOrder = PlayingOrder.Random;
        var player = Player.Instance;
        MuteMusic = !player.BgmEnabled;
        MuteSfx = !player.SfxEnabled;
        SfxVolume = 0.8f;
    }

    /// <summary>Cross-fades to the clip on the source that is not playing the current track.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        var source = _activeFirstMusicSource ? MusicSource2 : MusicSource1;
        var snapshot = _activeFirstMusicSource ? Music2Snapshot : Music1Snapshot;
        if (IsPresent(source))
        {
            source!.clip = clip;
            source.Play();
        }

        snapshot?.TransitionTo(_transitionTime);
        _activeFirstMusicSource = !_activeFirstMusicSource;
    }

    public void PlayMusic(string[]? playlist)
    {
        if (playlist is null || playlist.Length == 0)
        {
            return;
        }

        if (playlist.Length == 1)
        {
            PlayTrack(GetClip(playlist[0]));
            return;
        }

        StartPlaylist(new List<string>(playlist));
    }

    public void PlayMusic(string? first, string[]? playlist)
    {
        if (string.IsNullOrEmpty(first))
        {
            return;
        }

        if (playlist is null || playlist.Length == 0)
        {
            PlayTrack(GetClip(first));
            return;
        }

        var all = new List<string>(playlist.Length + 1) { first };
        all.AddRange(playlist);
        StartPlaylist(all);
    }

    public void StopMusic()
    {
        _mode &= ~PlayMode.PlaylistActive;
        OnPlaylistTrackChange -= _trackChange;
        StopSource(MusicSource1);
        StopSource(MusicSource2);
    }

    /// <summary>Muffles the music, or takes the muffle away, on the current source's snapshot.</summary>
    public void Lowpass(bool enable)
    {
        if (enable == _lowpass)
        {
            return;
        }

        _lowpass = enable;
        var snapshot = _activeFirstMusicSource
            ? (enable ? Music1LPSnapshot : Music1Snapshot)
            : (enable ? Music2LPSnapshot : Music2Snapshot);
        snapshot?.TransitionTo(LOWPASS_TIME);
    }

    public void PlaySfx(AudioClip? clip, bool fade)
    {
        if (clip == null)
        {
            return;
        }

        StartRoutine(TrackSfx(clip));
        var source = fade ? DuckSource : SfxSource;
        if (IsPresent(source))
        {
            source!.PlayOneShot(clip);
        }
    }

    public void PlaySfx(string path, bool fade)
    {
        PlaySfx(GetClip(path), fade);
    }

    public void PlayVoice(AudioClip? clip, float delay)
    {
        if (!IsPresent(DuckSource))
        {
            return;
        }

        DuckSource!.clip = clip;
        if (delay > 0f)
        {
            DuckSource.PlayDelayed(delay);
        }
        else
        {
            DuckSource.Play();
        }
    }

    public void PlayVoice(string path)
    {
        PlayVoice(GetClip(path), 0f);
    }

    public void StopVoice()
    {
        StopSource(DuckSource);
    }

    /// <summary>Mutes music and effects; the app calls it when the player's personal data are deleted.</summary>
    public void ResetSettings()
    {
        MuteMusic = true;
        MuteSfx = true;
    }

    protected override void Awake()
    {
        ListenToSwitches();
        FindMixer();
        if (transform.parent is null)
        {
            DontDestroyOnLoad(sceneObject);
        }
    }

    protected override void Update()
    {
        if (_mode == PlayMode.NeedMusicSwitch && OnPlaylistTrackChange is not null && !IsMusicPlaying)
        {
            OnPlaylistTrackChange.Invoke();
        }
    }

    // The profile forgets its listeners at every reset of the engine, so each waking manager joins again; once is enough.
    private static void ListenToSwitches()
    {
        PlayerSwitches.Music.Changed -= s_onMusicSetting;
        PlayerSwitches.Music.Changed += s_onMusicSetting;
        PlayerSwitches.SoundEffects.Changed -= s_onSfxSetting;
        PlayerSwitches.SoundEffects.Changed += s_onSfxSetting;
        PlayerData.Music.Changed -= s_onUserDataMusic;
        PlayerData.Music.Changed += s_onUserDataMusic;
        PlayerData.SoundEffects.Changed -= s_onUserDataSfx;
        PlayerData.SoundEffects.Changed += s_onUserDataSfx;
    }

    private static void StopSource(AudioSource? source)
    {
        if (IsPresent(source))
        {
            source!.Stop();
        }
    }

    private void FindMixer()
    {
        if (!IsPresent(Mixer))
        {
            Mixer = Resources.Load<AudioMixer>(MIXER_RESOURCE);
        }

        if (!IsPresent(Mixer))
        {
            EngineLog.Warning("Can't find AudioMixer in the project!");
            return;
        }

        Music1Snapshot = Mixer!.FindSnapshot(MUSIC1_SNAPSHOT);
        Music2Snapshot = Mixer.FindSnapshot(MUSIC2_SNAPSHOT);
        Music1LPSnapshot = Mixer.FindSnapshot(MUSIC1_LOWPASS_SNAPSHOT);
        Music2LPSnapshot = Mixer.FindSnapshot(MUSIC2_LOWPASS_SNAPSHOT);
    }

    private void PlayTrack(AudioClip? clip)
    {
        SetLooping(true);
        _mode &= ~PlayMode.PlaylistActive;
        OnPlaylistTrackChange -= _trackChange;
        PlayMusic(clip);
    }

    private void StartPlaylist(List<string> playlist)
    {
        _playlist = playlist;
        SetLooping(false);
        _mode |= PlayMode.PlaylistActive;
        OnPlaylistTrackChange -= _trackChange;
        OnPlaylistTrackChange += _trackChange;
        _playlistPointer = -1;
        if (PlaylistPlayingOrder == PlayingOrder.Shuffle)
        {
            _playlist.Shuffle();
        }

        ChangeTrack();
    }

    private void ChangeTrack()
    {
        var playlist = _playlist!;
        if (PlaylistPlayingOrder == PlayingOrder.Random)
        {
            if (playlist.Count == 1)
            {
                _playlistPointer = 0;
            }
            else
            {
                int next;
                do
                {
                    next = Help.Random.Next(playlist.Count);
                }
                while (next == _playlistPointer);

                _playlistPointer = next;
            }
        }
        else
        {
            _playlistPointer = (_playlistPointer + 1) % playlist.Count;
        }

        PlayMusic(GetClip(playlist[_playlistPointer]));
    }

    private void SetLooping(bool loop)
    {
        if (IsPresent(MusicSource1))
        {
            MusicSource1!.loop = loop;
        }

        if (IsPresent(MusicSource2))
        {
            MusicSource2!.loop = loop;
        }
    }

    private IEnumerator TrackSfx(AudioClip clip)
    {
        _activeSfx.Add(clip);
        yield return new WaitForSeconds(clip.length);
        _activeSfx.Remove(clip);
    }

    private void WriteVolume(string parameter, float volume)
    {
        if (IsPresent(Mixer))
        {
            Mixer!.SetFloat(parameter, ToDecibels(volume));
        }
    }

    private float ReadVolume(string parameter)
    {
        return IsPresent(Mixer) && Mixer!.GetFloat(parameter, out var decibels) ? (decibels + 80f) / 100f : 0f;
    }

    /// <summary>The mixer value in dB for a volume of 0 to 1: 0 is silence, 0.8 unity gain, 1 twenty dB above.</summary>
    internal static float ToDecibels(float volume)
    {
        return volume < 0f ? AudioMixer.SILENT_DB : (100f * Mathf.Min(volume, 1f)) + AudioMixer.SILENT_DB;
    }
}
