using System;
using System.Collections.Generic;
using Newtonsoft.Json;
using Strata;
using Strata.IO.StorageFiles;
using Tesselune.Engine;
using Tesselune.General;

/// <summary>
/// The profile of the one player: gems, unlocked bundles, settings switches, counters and small records,
/// kept in its BSON storage file and written back with all loaded data each time the game pauses.
/// </summary>
public class Player : StorageFileSingleton<Player>
{
    [JsonProperty(Order = 7)]
    public int SharedCount;

    [JsonProperty(Order = 8)]
    public bool GameIsRated;

    [JsonProperty(Order = 9)]
    public int RateUsCounter;

    [JsonProperty(Order = 10)]
    public string? RateUsAppVersion;

    [JsonProperty(Order = 11)]
    public bool TutorialIsShown;

    [JsonProperty(Order = 12)]
    public CurrentArtworkData CurrentArtworkData;

    [JsonProperty(Order = 13)]
    public int FinishedCount;

    [JsonProperty(Order = 14)]
    public int CompletedArtworks;

    [JsonProperty(Order = 15)]
    public float ImportLevel = 0.5f;

    [JsonProperty(Order = 16)]
    public int ActiveCamera = -1;

    [JsonProperty(Order = 17)]
    public int PhotoIdx;

    [JsonProperty(Order = 21)]
    public BundleUnlockData LastUnlockedDailyBundle;

    [JsonProperty(Order = 22)]
    public string? Version;

    [JsonProperty("utc", Order = 1)]
    private DateTime _safeUtcNow = new(0, DateTimeKind.Utc);

    [JsonProperty("bgm", Order = 2)]
    private bool _bgmEnabled = true;

    [JsonProperty("sfx", Order = 3)]
    private bool _sfxEnabled = true;

    [JsonProperty("ttc", Order = 4)]
    private bool _tapticEnabled = true;

    [JsonProperty("hts", Order = 5)]
    private bool _hintsEnabled = true;

    [JsonProperty(nameof(EcoMode), Order = 6)]
    private bool _ecoMode;

    [JsonProperty(Order = 18)]
    private int _gems = 50;

    [JsonProperty(Order = 19)]
    private bool _lightMode = true;

    [JsonProperty("bundles", Order = 20)]
    private Dictionary<string, long> _unlockedBundles = new(StringComparer.Ordinal);

    // The answers to a first start, joined once per process by the start-up wiring; they outlive the engine's resets.
    private static readonly List<Action> s_firstStartAnswers = new();

    // Made new at a true first start and not yet written.
    [JsonIgnore]
    private bool _firstStartUnsaved;

    /// <summary>Raised with the new balance on every set of <see cref="Gems"/>.</summary>
    public event IntHandler? GemsChanged;

    /// <summary>Raised when the theme switches between light and dark: the change of <see cref="PlayerSwitches.LightMode"/>.</summary>
    public static event Action? LightModeChanged
    {
        add => PlayerSwitches.LightMode.Changed += value;
        remove => PlayerSwitches.LightMode.Changed -= value;
    }

    /// <summary>
    /// Raised at a true first start, before every stored file is deleted: the owners of what the profile does not
    /// hold (the privacy manager's preferences, the library's artwork files) clear it. Its answers are joined once per
    /// process and kept across the engine's resets.
    /// </summary>
    public static event Action OnFirstStart
    {
        add => s_firstStartAnswers.Add(value);
        remove => s_firstStartAnswers.Remove(value);
    }

    static Player()
    {
        // Components of a forgotten world must not hear of the next world's theme and sound switches.
        ResetRegistry.Register(nameof(Player), PlayerSwitches.Forget);
    }

    [JsonIgnore]
    public static string TAG => nameof(Player).ToUpperInvariant();

    [JsonIgnore]
    public int Gems
    {
        get => _gems;
        set
        {
            _gems = value;
            GemsChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// The light mode for what is drawn before the profile has been read, without reading it: the day theme until
    /// then. The first start's privacy questions come before anything may be stored.
    /// </summary>
    [JsonIgnore]
    public static bool IsLightMode => !IsLoaded || Instance.LightMode;

    [JsonIgnore]
    public bool LightMode
    {
        get => _lightMode;
        set
        {
            if (_lightMode == value)
            {
                return;
            }

            _lightMode = value;
            PlayerSwitches.LightMode.Raise();
        }
    }

    [JsonIgnore]
    public bool BgmEnabled
    {
        get => _bgmEnabled;
        set
        {
            _bgmEnabled = value;
            PlayerSwitches.Music.Raise();
        }
    }

    [JsonIgnore]
    public bool SfxEnabled
    {
        get => _sfxEnabled;
        set
        {
            _sfxEnabled = value;
            PlayerSwitches.SoundEffects.Raise();
        }
    }

    [JsonIgnore]
    public bool TapticEnabled
    {
        get => _tapticEnabled;
        set => Store(ref _tapticEnabled, value, PlayerSwitches.Haptics);
    }

    [JsonIgnore]
    public bool HintsEnabled
    {
        get => _hintsEnabled;
        set => Store(ref _hintsEnabled, value, PlayerSwitches.Hints);
    }

    /// <summary>When on, polygon shadows and the shadow camera are off.</summary>
    [JsonIgnore]
    public bool EcoMode
    {
        get => _ecoMode;
        set => Store(ref _ecoMode, value, PlayerSwitches.EcoMode);
    }

    /// <summary>The current UTC time, or the latest one given before when the clock went back.</summary>
    [JsonIgnore]
    public DateTime SafeUtcNow
    {
        get
        {
            var now = WallClock.UtcNow;
            if (now >= _safeUtcNow)
            {
                _safeUtcNow = now;
            }

            return _safeUtcNow;
        }
    }

    /// <summary>The bundle's unlock time; 0 when it is not unlocked.</summary>
    public long GetBundleUnlockTime(string name)
    {
        return name is not null && _unlockedBundles.TryGetValue(name, out var date) ? date : 0;
    }

    /// <summary>Unlocks the bundle at the date; false when it was unlocked already, whose time then stays.</summary>
    public bool UnlockBundle(string name, long date)
    {
        if (string.IsNullOrEmpty(name))
        {
            EngineLog.Error("[" + TAG + "]: UnlockBundle: bundle name is null!");
            return false;
        }

        return _unlockedBundles.TryAdd(name, date);
    }

    /// <summary>
    /// The first-start state. At a true first start the rest of the saved state is cleared with it; when copies of
    /// the profile exist but none could be read, the player's progress, photos, other files and preferences stay.
    /// </summary>
    public override void ResetToDefault()
    {
        _safeUtcNow = WallClock.UtcNow;
        _ecoMode = false;
        _bgmEnabled = true;
        _sfxEnabled = true;
        _tapticEnabled = true;
        _hintsEnabled = true;
        CompletedArtworks = 0;
        ImportLevel = 0.5f;
        ActiveCamera = -1;
        if (FoundUnreadableCopies)
        {
            return;
        }

        // A copy: an answer may join or leave others while they run.
        foreach (var answer in s_firstStartAnswers.ToArray())
        {
            answer();
        }

        StorageFilesDataManager.Instance.UnloadAndDeleteAllFiles();
        _firstStartUnsaved = true;
    }

    // A plain switch tells its followers only when it changed.
    private static void Store(ref bool field, bool value, Setting<bool> setting)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        setting.Raise();
    }

    protected override void OnAfterLoad()
    {
        EngineLog.Info("[" + TAG + "]: OnAfterLoad");
        base.OnAfterLoad();
        if (_firstStartUnsaved)
        {
            // Written at once: a run that ends before its first pause (a crash, a kill) would leave the next start a
            // first start again, which clears the progress saved in the meantime.
            _firstStartUnsaved = false;
            TrySave();
        }
    }
}
