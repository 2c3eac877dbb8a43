using System;
using System.Collections.Generic;
using Newtonsoft.Json;
using Strata;
using Strata.IO.StorageFiles;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Shell.Sound;

/// <summary>
/// The profile of the one player: gems, unlocked bundles, settings switches, counters and small records,
/// kept in its BSON storage file and written back with all loaded data each time the game pauses.
/// </summary>
public class Player : StorageFileSingleton<Player>
{
    [JsonProperty("ttc", Order = 4)]
    public bool TapticEnabled = true;

    [JsonProperty("hts", Order = 5)]
    public bool HintsEnabled = true;

    [JsonProperty(Order = 6)]
    public bool EcoMode;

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

    [JsonProperty(Order = 18)]
    private int _gems = 50;

    [JsonProperty(Order = 19)]
    private bool _lightMode = true;

    [JsonProperty("bundles", Order = 20)]
    private Dictionary<string, long> _unlockedBundles = new(StringComparer.Ordinal);

    /// <summary>Raised with the new balance on every set of <see cref="Gems"/>.</summary>
    public event IntHandler? GemsChanged;

    /// <summary>Raised when the theme switches between light and dark.</summary>
    public static event Action? LightModeChanged;

    static Player()
    {
        // Theme components of a forgotten world must not hear of the next world's light mode.
        ResetRegistry.Register(nameof(Player), static () => LightModeChanged = null);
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
            LightModeChanged?.Invoke();
        }
    }

    [JsonIgnore]
    public bool BgmEnabled
    {
        get => _bgmEnabled;
        set
        {
            _bgmEnabled = value;
            if (SoundManager.Instance is { } sound)
            {
                sound.MuteMusic = !value;
            }
        }
    }

    [JsonIgnore]
    public bool SfxEnabled
    {
        get => _sfxEnabled;
        set
        {
            _sfxEnabled = value;
            if (SoundManager.Instance is { } sound)
            {
                sound.MuteSfx = !value;
            }
        }
    }

    /// <summary>The current UTC time, or the latest one given before when the clock went back.</summary>
    [JsonIgnore]
    public DateTime SafeUtcNow
    {
        get
        {
            var now = DateTime.UtcNow;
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
        _safeUtcNow = DateTime.UtcNow;
        EcoMode = false;
        _bgmEnabled = true;
        _sfxEnabled = true;
        TapticEnabled = true;
        HintsEnabled = true;
        CompletedArtworks = 0;
        ImportLevel = 0.5f;
        ActiveCamera = -1;
        if (FoundUnreadableCopies)
        {
            return;
        }

        // The privacy answer is given before the first profile exists; a fresh profile must not ask it again.
        Modules.Privacy.QzPrivacyManager.ClearPlayerPrefs();
        TryToDeleteAllArtworksFiles();
        StorageFilesDataManager.Instance.UnloadAndDeleteAllFiles();
    }

    protected override void OnAfterLoad()
    {
        EngineLog.Info("[" + TAG + "]: OnAfterLoad");
        base.OnAfterLoad();
    }

    private static void TryToDeleteAllArtworksFiles()
    {
        if (ArtworksLibrary.Instance is not { } library)
        {
            return;
        }

        foreach (var artwork in library.GetArtworks())
        {
            PhotoArtwork.Delete(artwork.Name);
        }
    }
}
