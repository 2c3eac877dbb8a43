/*
 * Exposes player settings and counters as properties backed directly by CustomPlayerPrefs, with no
 * copy held in memory. The getters of stored values pass a key and a default to the store. The int
 * setters first compare with the current value and write only on a change, while the switches and
 * the country code are written on every set. CurrentLevelNumber also raises OnCurrentLevelChanged;
 * it is the one property here that notifies.
 */
using System;
using Modules.General.InitializationQueue;
using Tesselune.General;

namespace Modules.General;

/// <summary>Reads and writes the statistics switches and counters in the preference store on every access.</summary>
[InitQueueService(-10, typeof(IStatisticsManager))]
public class StatisticsManager : IStatisticsManager
{
    /// <summary>
    /// These strings are the keys of stored data: with a changed key, values saved under the old
    /// one are no longer found.
    /// </summary>
    public const string SettingsVibrationState = "settings_vibration_state";
    public const string SettingsMusicState = "settings_music_state";
    public const string SettingsSoundState = "settings_sound_state";
    public const string CurrentLevelNumberKey = "current_level_number";
    public const string CurrentKeysCountKey = "current_keys_count";
    public const string CurrentStarsCountKey = "current_stars_count";
    public const string SoftCurrencyKey = "soft_currency";
    public const string CountryCodeKey = "country_code";
    public const bool IsVibrationEnabledByDefault = true;
    public const bool IsMusicEnabledByDefault = true;
    public const bool IsSoundEnabledByDefault = true;
    public const int CurrentLevelNumberByDefault = 1;
    public const int CurrentKeysCountByDefault = 0;
    public const int CurrentStarsCountByDefault = 0;
    public const int SoftCurrencyDefault = 0;

    // The ISO 3166 code of China.
    public const string ChinaCountryCode = "cn";

    /// <summary>
    /// Backs the event's own add and remove, which pass it by reference to AtomicHandlers; it is
    /// null until someone subscribes, hence the null check when it is raised.
    /// </summary>
    private Action<int>? onCurrentLevelChanged;

    public event Action<int> OnCurrentLevelChanged
    {
        add => AtomicHandlers.Add(ref onCurrentLevelChanged, value);
        remove => AtomicHandlers.Remove(ref onCurrentLevelChanged, value);
    }

    public bool IsVibrationEnabled
    {
        get => CustomPlayerPrefs.GetBool(SettingsVibrationState, IsVibrationEnabledByDefault);
        set => CustomPlayerPrefs.SetBool(SettingsVibrationState, value);
    }

    public bool IsMusicEnabled
    {
        get => CustomPlayerPrefs.GetBool(SettingsMusicState, IsMusicEnabledByDefault);
        set => CustomPlayerPrefs.SetBool(SettingsMusicState, value);
    }

    public bool IsSoundEnabled
    {
        get => CustomPlayerPrefs.GetBool(SettingsSoundState, IsSoundEnabledByDefault);
        set => CustomPlayerPrefs.SetBool(SettingsSoundState, value);
    }

    public int CurrentLevelNumber
    {
        get => CustomPlayerPrefs.GetInt(CurrentLevelNumberKey, CurrentLevelNumberByDefault);
        set
        {
            // Setting the current number again neither writes nor notifies. With level 4 stored,
            // setting 4 does nothing, and setting 5 writes 5 and raises the event with 5.
            if (value == CurrentLevelNumber)
            {
                return;
            }

            // The store is written first, so a handler that reads CurrentLevelNumber gets the new
            // value.
            CustomPlayerPrefs.SetInt(CurrentLevelNumberKey, value);
            onCurrentLevelChanged?.Invoke(value);
        }
    }

    public int CurrentKeysCount
    {
        get => CustomPlayerPrefs.GetInt(CurrentKeysCountKey, CurrentKeysCountByDefault);
        set => SetIfChanged(CurrentKeysCountKey, CurrentKeysCountByDefault, value);
    }

    public int CurrentStarsCount
    {
        get => CustomPlayerPrefs.GetInt(CurrentStarsCountKey, CurrentStarsCountByDefault);
        set => SetIfChanged(CurrentStarsCountKey, CurrentStarsCountByDefault, value);
    }

    public int SoftCurrency
    {
        get => CustomPlayerPrefs.GetInt(SoftCurrencyKey, SoftCurrencyDefault);
        set => SetIfChanged(SoftCurrencyKey, SoftCurrencyDefault, value);
    }

    public string CountryCode
    {
        get => CustomPlayerPrefs.GetString(CountryCodeKey, CustomPlayerPrefs.DEFAULT_STRING);
        set => CustomPlayerPrefs.SetString(CountryCodeKey, value);
    }

    /// <summary>
    /// Ordinal comparison is exact and case-sensitive: "cn" matches, "CN" does not.
    /// </summary>
    public bool IsLocatedInChina => string.Equals(CountryCode, ChinaCountryCode, StringComparison.Ordinal);

    /// <summary>
    /// The default must be the one the property's getter uses, so that both agree on the current
    /// value. Where GetInt answers 0, setting 0 writes nothing and setting 3 writes 3.
    /// </summary>
    private static void SetIfChanged(string key, int defaultValue, int value)
    {
        if (CustomPlayerPrefs.GetInt(key, defaultValue) != value)
        {
            CustomPlayerPrefs.SetInt(key, value);
        }
    }
}
