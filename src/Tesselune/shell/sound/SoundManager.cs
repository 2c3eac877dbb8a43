using Tesselune.Engine;

namespace Tesselune.Shell.Sound;

/// <summary>The one sound component of the scene; here only its mute switches over the mixer's volumes.</summary>
public class SoundManager : Behaviour
{
    public const string MIXER_RESOURCE = "AudioMixer";
    public const string BGM_VOLUME = "BgmVolume";
    public const string SFX_VOLUME = "SfxVolume";

    private static SoundManager? _instance;

    /// <summary>The mixer that owns the volume parameters; loaded from the resources at creation when not set.</summary>
    public AudioMixer? Mixer;

    private bool _muteMusic;
    private bool _muteSfx;
    private float _cachedBgmVolume = 0.8f;
    private float _cachedSfxVolume = 0.8f;

    static SoundManager()
    {
        // A reset engine has forgotten every object and asset.
        EngineLoop.Resetting += () => _instance = null;
    }

    /// <summary>The sound manager of the scene, found on first use and kept; none when the scene has none.</summary>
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
        set
        {
            _muteMusic = value;
            WriteVolume(BGM_VOLUME, value ? 0f : _cachedBgmVolume);
        }
    }

    /// <summary>True silences the effects; false gives them back their cached volume. Applies even when unchanged.</summary>
    public bool MuteSfx
    {
        set
        {
            _muteSfx = value;
            WriteVolume(SFX_VOLUME, value ? 0f : _cachedSfxVolume);
        }
    }

    internal bool IsMusicMuted => _muteMusic;

    internal bool IsSfxMuted => _muteSfx;

    /// <summary>The mixer value in dB for a volume of 0 to 1: 0 is silence, 0.8 unity gain, 1 twenty dB above.</summary>
    internal static float ToDecibels(float volume)
    {
        return volume < 0f ? AudioMixer.SILENT_DB : (100f * Mathf.Min(volume, 1f)) + AudioMixer.SILENT_DB;
    }

    protected override void Awake()
    {
        if (!IsPresent(Mixer))
        {
            Mixer = Resources.Load<AudioMixer>(MIXER_RESOURCE);
        }
    }

    private void WriteVolume(string parameter, float volume)
    {
        if (IsPresent(Mixer))
        {
            Mixer!.SetFloat(parameter, ToDecibels(volume));
        }
    }
}
