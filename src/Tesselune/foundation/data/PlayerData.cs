using Tesselune.Shell.Sound;
using Tesselune.Engine;

/// <summary>The user-data file "player.dat" with the music and sound-effects switches.</summary>
public partial class PlayerData : UserData
{
    static PlayerData()
    {
        ResetRegistry.Register(nameof(PlayerData), ResetInstance);
    }

    public const string DEFAULT_FILENAME = "player.dat";

    private const string MUSIC_PATH = "Player.MusicEnabled";

    // Spelled so in files that exist.
    private const string SFX_PATH = "Player.SxfEnabled";

    private static PlayerData? _instance;

    private bool? _musicEnabled;
    private bool? _sfxEnabled;

    public PlayerData()
        : base(DEFAULT_FILENAME)
    {
    }

    /// <summary>The one user-data file; loading it is the caller's.</summary>
    public static PlayerData Instance => GetInstance<PlayerData>();

    public bool MusicEnabled
    {
        get => _musicEnabled ??= Data.OptBooleanFromPath(MUSIC_PATH, true);
        set
        {
            if (value == MusicEnabled)
            {
                return;
            }

            SetDirty();
            _musicEnabled = value;
            Data.SetBooleanToPath(MUSIC_PATH, value);
            if (SoundManager.Instance is { } sound)
            {
                sound.MuteMusic = !value;
            }
        }
    }

    public bool SfxEnabled
    {
        get => _sfxEnabled ??= Data.OptBooleanFromPath(SFX_PATH, true);
        set
        {
            if (value == SfxEnabled)
            {
                return;
            }

            SetDirty();
            _sfxEnabled = value;
            Data.SetBooleanToPath(SFX_PATH, value);
            if (SoundManager.Instance is { } sound)
            {
                sound.MuteSfx = !value;
            }
        }
    }

    /// <summary>The one instance as T, made as a T when there is none yet.</summary>
    protected static T GetInstance<T>()
        where T : PlayerData, new()
    {
        _instance ??= new T();
        return (T)_instance;
    }

    /// <summary>Forgets the one instance, as at a new start of the process (tests).</summary>
    internal static void ResetInstance()
    {
        _instance = null;
    }
}
