using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>The key-value preference store: ints, floats and strings by key, kept in one file under the persistent data folder.</summary>
public static partial class PreferenceStore
{
    // Guards every field below: the game uses the store from the main thread, services from tasks.
    private static readonly object s_lock = new object();
    private static Dictionary<string, Entry>? s_entries;
    private static bool s_dirty;

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            return Entries.TryGetValue(key, out Entry entry) && entry.Kind == EntryKind.Int ? entry.Int : defaultValue;
        }
    }

    public static void SetInt(string key, int value)
    {
        Set(key, new Entry(EntryKind.Int, value, 0f, null));
    }

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            return Entries.TryGetValue(key, out Entry entry) && entry.Kind == EntryKind.Float ? entry.Float : defaultValue;
        }
    }

    public static void SetFloat(string key, float value)
    {
        Set(key, new Entry(EntryKind.Float, 0, value, null));
    }

    public static string GetString(string key) => GetString(key, string.Empty);

    public static string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            return Entries.TryGetValue(key, out Entry entry) && entry.Kind == EntryKind.String ? entry.Text! : defaultValue;
        }
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(EntryKind.String, 0, 0f, value));
    }

    /// <summary>Whether the store holds an entry of any kind under the key.</summary>
    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            return Entries.ContainsKey(key);
        }
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            if (Entries.Remove(key))
            {
                s_dirty = true;
            }
        }
    }

    public static void DeleteAll()
    {
        lock (s_lock)
        {
            Entries.Clear();

            // Also written when already empty, so that a damaged file on disk is replaced.
            s_dirty = true;
        }
    }

    /// <summary>Writes the entries to disk if anything changed since the last save; a failure is logged and retried at the next save.</summary>
    public static void Save()
    {
        lock (s_lock)
        {
            if (!s_dirty || s_entries is null)
            {
                return;
            }

            if (WriteFile(s_entries))
            {
                s_dirty = false;
            }
        }
    }

    /// <summary>Reads the file now instead of at first use, so that a damaged file is reported and set aside at the next save.</summary>
    public static void Load()
    {
        lock (s_lock)
        {
            _ = Entries;
        }
    }

    /// <summary>Drops the entries in memory, unsaved changes included; the next use reads the file again, as after a restart.</summary>
    public static void Reload()
    {
        lock (s_lock)
        {
            s_entries = null;
            s_dirty = false;
        }
    }

    // Callers hold s_lock.
    private static Dictionary<string, Entry> Entries => s_entries ??= ReadFile();

    private static void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            Entries[key] = entry;
            s_dirty = true;
        }
    }

    private enum EntryKind : byte
    {
        Int,
        Float,
        String,
    }

    private readonly struct Entry
    {
        public readonly EntryKind Kind;
        public readonly int Int;
        public readonly float Float;
        public readonly string? Text;

        public Entry(EntryKind kind, int intValue, float floatValue, string? text)
        {
            Kind = kind;
            Int = intValue;
            Float = floatValue;
            Text = text;
        }
    }
}
