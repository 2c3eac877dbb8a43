using System;
using System.Globalization;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Typed values in the preference store, each with a fixed encoding and a default when missing.</summary>
public static class CustomPlayerPrefs
{
    public const string DOUBLE_FORMAT_SPECIFIER = "G17";
    public const string DEFAULT_STRING = "";
    public const int DEFAULT_INT_VALUE = 0;
    public const int BOOL_TRUE_INT_VALUE = 1;
    public const int BOOL_FALSE_INT_VALUE = 0;
    public const float DEFAULT_FLOAT_VALUE = 0f;
    public const double DEFAULT_DOUBLE_VALUE = 0d;

    public static readonly DateTime DEFAULT_DATE_TIME = DateTime.MinValue;

    public static void SetBool(string key, bool value, bool isSaveImmediately = false)
    {
        SetInt(key, value ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE, isSaveImmediately);
    }

    public static void SetInt(string key, int value, bool isSaveImmediately = false)
    {
        PreferenceStore.SetInt(key, value);
        SaveIf(isSaveImmediately);
    }

    public static void SetFloat(string key, float value, bool isSaveImmediately = false)
    {
        PreferenceStore.SetFloat(key, value);
        SaveIf(isSaveImmediately);
    }

    /// <summary>Written in the invariant culture, so a change of the system's language never changes a stored number.</summary>
    public static void SetDouble(string key, double value, bool isSaveImmediately = false)
    {
        SetString(key, value.ToString(DOUBLE_FORMAT_SPECIFIER, CultureInfo.InvariantCulture), isSaveImmediately);
    }

    public static void SetDateTime(string key, DateTime value, bool isSaveImmediately = false)
    {
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture), isSaveImmediately);
    }

    public static void SetString(string key, string? value, bool isSaveImmediately = false)
    {
        PreferenceStore.SetString(key, value ?? DEFAULT_STRING);
        SaveIf(isSaveImmediately);
    }

    public static void SetObjectValue<T>(string key, T value, bool saveImmediately = false)
    {
        SetString(key, value == null ? DEFAULT_STRING : JsonConvert.SerializeObject(value), saveImmediately);
    }

    public static bool GetBool(string key) => GetInt(key) == BOOL_TRUE_INT_VALUE;

    public static bool GetBool(string key, bool defaultValue)
    {
        return GetInt(key, defaultValue ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE) == BOOL_TRUE_INT_VALUE;
    }

    public static int GetInt(string key) => PreferenceStore.GetInt(key, DEFAULT_INT_VALUE);

    public static int GetInt(string key, int defaultValue) => PreferenceStore.GetInt(key, defaultValue);

    public static float GetFloat(string key) => PreferenceStore.GetFloat(key, DEFAULT_FLOAT_VALUE);

    public static float GetFloat(string key, float defaultValue) => PreferenceStore.GetFloat(key, defaultValue);

    public static double GetDouble(string key) => GetDouble(key, DEFAULT_DOUBLE_VALUE);

    public static double GetDouble(string key, double defaultValue)
    {
        var text = GetString(key);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        // Invariant text first; text written by older builds in the culture of their day reads as before.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value))
        {
            return value;
        }

        return defaultValue;
    }

    public static DateTime GetDateTime(string key) => GetDateTime(key, DEFAULT_DATE_TIME);

    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        var text = GetString(key);
        return text.Length == 0 ? defaultValue : DecodeDateTime(text);
    }

    /// <summary>
    /// As <see cref="GetDateTime(string, DateTime)"/> for a date the player's store may hold damaged: a text that is
    /// no date counts as absent, with one log line; the entry goes, and the default is given until it is set again.
    /// </summary>
    public static DateTime GetReadableDateTime(string key, DateTime defaultValue)
    {
        try
        {
            return GetDateTime(key, defaultValue);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            // The text itself stays out of the log: it may be of any length.
            EngineLog.Warning(nameof(CustomPlayerPrefs), "The stored date of \"" + key + "\" is no date and counts as absent");
            PreferenceStore.DeleteKey(key);
            return defaultValue;
        }
    }

    public static string GetString(string key) => PreferenceStore.GetString(key, DEFAULT_STRING);

    public static string GetString(string key, string defaultValue) => PreferenceStore.GetString(key, defaultValue);

    public static T? GetObjectValue<T>(string key, T? defaultValue = default)
    {
        var text = GetString(key);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (Exception)
        {
            return FallbackJson.Deserialize<T>(text);
        }
    }

    public static bool HasKey(string key) => PreferenceStore.HasKey(key);

    public static void DeleteKey(string key)
    {
        PreferenceStore.DeleteKey(key);
        PreferenceStore.Save();
    }

    public static void DeleteAll()
    {
        PreferenceStore.DeleteAll();
        PreferenceStore.Save();
    }

    public static void Save() => PreferenceStore.Save();

    /// <summary>The signed decimal text of the 64-bit binary date form; a bad text or value is the caller's error.</summary>
    internal static DateTime DecodeDateTime(string text)
    {
        return DateTime.FromBinary(long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }

    private static void SaveIf(bool save)
    {
        if (save)
        {
            PreferenceStore.Save();
        }
    }
}
