using Tesselune.Engine;
using Tesselune.General;

/// <summary>The user-data file "player.dat" with the music and sound-effects switches.</summary>
public partial class PlayerData : UserData
{
    static PlayerData()
    {
        ResetRegistry.Register(nameof(PlayerData), static () =>
        {
            ResetInstance();
            Music.Forget();
            SoundEffects.Forget();
        });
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

    /// <summary>The music switch of the one file, raised when <see cref="MusicEnabled"/> changes; the sound manager mutes the music on it.</summary>
    public static Setting<bool> Music { get; } = new(static () => Instance.MusicEnabled, static value => Instance.MusicEnabled = value);

    /// <summary>The effects switch of the one file, raised when <see cref="SfxEnabled"/> changes; the sound manager mutes the effects on it.</summary>
    public static Setting<bool> SoundEffects { get; } = new(static () => Instance.SfxEnabled, static value => Instance.SfxEnabled = value);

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
            Music.Raise();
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
            SoundEffects.Raise();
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
