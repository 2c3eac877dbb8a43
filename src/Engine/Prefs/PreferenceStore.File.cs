using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Tesselune.Engine;

/// <summary>The store's file: one JSON object with a section per entry kind, so that kinds survive a restart.</summary>
public static partial class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";

    private const string LOG_TAG = nameof(PreferenceStore);
    private const string INTS = "ints";
    private const string FLOATS = "floats";
    private const string STRINGS = "strings";

    /// <summary>Suffix of a file that could not be read, kept beside the store's new file.</summary>
    public const string UNREADABLE_COPY_SUFFIX = ".corrupt";

    private static readonly byte[] s_byteOrderMark = { 0xEF, 0xBB, 0xBF };

    // True while the file on disk holds something the store could not read; guarded by s_lock.
    private static bool s_unreadableOnDisk;

    /// <summary>Folder used instead of the persistent data folder; lets tests keep their files apart.</summary>
    internal static string? FolderOverride { get; set; }

    /// <summary>Where the store is kept.</summary>
    public static string FilePath => Path.Combine(Folder, FILE_NAME);

    private static string Folder => FolderOverride ?? Application.persistentDataPath;

    private static Dictionary<string, Entry> ReadFile()
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        s_unreadableOnDisk = false;
        string path = FilePath;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return entries;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException || exception is UnauthorizedAccessException)
        {
            // The file may still be whole: it is set aside rather than overwritten by the next save.
            s_unreadableOnDisk = true;
            EngineLog.Error(LOG_TAG, "Cannot read " + path + ", starting empty: " + exception.Message);
            return entries;
        }

        string? damage;
        try
        {
            damage = Parse(bytes, entries);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Broken JSON, text that is no UTF-8, a root of another kind: every unreadable file starts the store empty.
            entries.Clear();
            s_unreadableOnDisk = true;
            s_dirty = true;
            EngineLog.Error(LOG_TAG, "Damaged preference file " + path + ", starting empty: " + exception.Message);
            return entries;
        }

        if (damage is not null)
        {
            // The next save writes what could be read and keeps the damaged file beside it.
            s_unreadableOnDisk = true;
            s_dirty = true;
            EngineLog.Error(LOG_TAG, "Damaged preference file " + path + ", kept " + entries.Count + " readable entries: " + damage);
        }

        return entries;
    }

    // Fills the entries with every readable one; gives what was skipped, or null for a sound file.
    private static string? Parse(byte[] bytes, Dictionary<string, Entry> entries)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(s_byteOrderMark))
        {
            json = json[s_byteOrderMark.Length..];
        }

        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the root is not an object");
        }

        string? damage = null;
        foreach (JsonProperty section in root.EnumerateObject())
        {
            EntryKind kind;
            try
            {
                switch (section.Name)
                {
                    case INTS:
                        kind = EntryKind.Int;
                        break;
                    case FLOATS:
                        kind = EntryKind.Float;
                        break;
                    case STRINGS:
                        kind = EntryKind.String;
                        break;
                    default:
                        // Sections this version does not know are left out rather than taken for damage.
                        continue;
                }
            }
            catch (InvalidOperationException)
            {
                // A section name that is no UTF-8 is no section this version knows.
                continue;
            }

            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                damage ??= "section \"" + section.Name + "\" is not an object";
                continue;
            }

            foreach (JsonProperty item in section.Value.EnumerateObject())
            {
                try
                {
                    entries[item.Name] = ReadEntry(kind, item);
                }
                catch (Exception exception) when (exception is FormatException || exception is InvalidOperationException)
                {
                    // One bad entry (a wrong kind, text that is no UTF-8) costs only itself.
                    damage ??= exception.Message;
                }
            }
        }

        return damage;
    }

    private static Entry ReadEntry(EntryKind kind, JsonProperty item)
    {
        return kind switch
        {
            EntryKind.Int => new Entry(EntryKind.Int, ReadInt(item), 0f, null),
            EntryKind.Float => new Entry(EntryKind.Float, 0, ReadFloat(item), null),
            _ => new Entry(EntryKind.String, 0, 0f, ReadString(item)),
        };
    }

    private static int ReadInt(JsonProperty item)
    {
        if (item.Value.ValueKind == JsonValueKind.Number && item.Value.TryGetInt32(out int value))
        {
            return value;
        }

        throw new FormatException("\"" + item.Name + "\" is not a 32-bit integer");
    }

    private static float ReadFloat(JsonProperty item)
    {
        // Non-finite values have no JSON number form and are kept as text.
        if (item.Value.ValueKind == JsonValueKind.Number && item.Value.TryGetSingle(out float value) && float.IsFinite(value))
        {
            return value;
        }

        if (item.Value.ValueKind == JsonValueKind.String
            && float.TryParse(item.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && !float.IsFinite(value))
        {
            return value;
        }

        throw new FormatException("\"" + item.Name + "\" is not a float");
    }

    private static string ReadString(JsonProperty item)
    {
        if (item.Value.ValueKind == JsonValueKind.String)
        {
            return item.Value.GetString()!;
        }

        throw new FormatException("\"" + item.Name + "\" is not a string");
    }

    private static bool WriteFile(Dictionary<string, Entry> entries)
    {
        string folder = Folder;
        string path = Path.Combine(folder, FILE_NAME);
        string temporary = path + ".tmp";
        try
        {
            var buffer = new ArrayBufferWriter<byte>(256 + entries.Count * 48);
            Serialize(entries, buffer);
            Directory.CreateDirectory(folder);
            if (s_unreadableOnDisk && File.Exists(path))
            {
                File.Move(path, path + UNREADABLE_COPY_SUFFIX, true);
                EngineLog.Warning(LOG_TAG, "The unreadable preference file was kept as " + path + UNREADABLE_COPY_SUFFIX);
            }

            s_unreadableOnDisk = false;
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(buffer.WrittenSpan);
                stream.Flush(true);
            }

            // The rename replaces the old file in one step, so a crash leaves either the old or the new store.
            File.Move(temporary, path, true);
            return true;
        }
        catch (Exception exception) when (exception is IOException || exception is UnauthorizedAccessException)
        {
            EngineLog.Error(LOG_TAG, "Cannot save " + path + ": " + exception.Message);
            TryDelete(temporary);
            return false;
        }
    }

    private static void Serialize(Dictionary<string, Entry> entries, IBufferWriter<byte> buffer)
    {
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        WriteSection(writer, entries, EntryKind.Int, INTS);
        WriteSection(writer, entries, EntryKind.Float, FLOATS);
        WriteSection(writer, entries, EntryKind.String, STRINGS);
        writer.WriteEndObject();
    }

    private static void WriteSection(Utf8JsonWriter writer, Dictionary<string, Entry> entries, EntryKind kind, string name)
    {
        writer.WriteStartObject(name);
        foreach (KeyValuePair<string, Entry> pair in entries)
        {
            Entry entry = pair.Value;
            if (entry.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case EntryKind.Int:
                    writer.WriteNumber(pair.Key, entry.Int);
                    break;
                case EntryKind.Float when float.IsFinite(entry.Float):
                    writer.WriteNumber(pair.Key, entry.Float);
                    break;
                case EntryKind.Float:
                    writer.WriteString(pair.Key, entry.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(pair.Key, entry.Text);
                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException || exception is UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next save.
        }
    }
}
