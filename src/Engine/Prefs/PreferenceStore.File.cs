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

    /// <summary>Suffix of a damaged file, kept beside the store's new file.</summary>
    public const string UNREADABLE_COPY_SUFFIX = StoredFile.SET_ASIDE_SUFFIX;

    /// <summary>The most bytes a preference file may hold; a larger one is damage.</summary>
    public const long MAX_FILE_BYTES = 8L * 1024 * 1024;

    // Nesting the reader follows inside one value before it is skipped as damage; the cap bounds it anyway.
    private const int MAX_DEPTH = 1 << 20;

    // True while the file on disk holds damage that the next save sets aside; guarded by s_lock.
    private static bool s_unreadableOnDisk;

    // True when the file could not be read at all (locked, access denied): it may be whole, so this run
    // writes nothing over it and the next run reads it again; guarded by s_lock.
    private static bool s_readFailed;
    private static bool s_refusalLogged;

    /// <summary>Folder used instead of the persistent data folder; lets tests keep their files apart.</summary>
    internal static string? FolderOverride { get; set; }

    /// <summary>Where the store is kept.</summary>
    public static string FilePath => Path.Combine(Folder, FILE_NAME);

    private static string Folder => FolderOverride ?? Application.persistentDataPath;

    private static Dictionary<string, Entry> ReadFile()
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        s_unreadableOnDisk = false;
        s_readFailed = false;
        s_refusalLogged = false;
        string path = FilePath;
        var read = StoredFile.Read(path, MAX_FILE_BYTES);
        switch (read.Status)
        {
            case StoredFileStatus.Missing:
                return entries;
            case StoredFileStatus.Failed:
                s_readFailed = true;
                EngineLog.Error(LOG_TAG, "Cannot read " + path + "; it is kept as it is, this run starts empty and saves nothing over it: " + read.Problem);
                return entries;
            case StoredFileStatus.Damaged:
                s_unreadableOnDisk = true;
                s_dirty = true;
                EngineLog.Error(LOG_TAG, "Damaged preference file, starting empty: " + read.Problem);
                return entries;
        }

        string? damage = Parse(read.Bytes, entries);
        if (damage is not null)
        {
            // The next save writes what could be read and keeps the damaged file beside it.
            s_unreadableOnDisk = true;
            s_dirty = true;
            EngineLog.Error(LOG_TAG, "Damaged preference file " + path + ", kept " + entries.Count + " readable entries: " + damage);
        }

        return entries;
    }

    // Fills the entries with every readable one, up to where the file stops making sense; gives what was
    // skipped, or null for a sound file.
    private static string? Parse(byte[] bytes, Dictionary<string, Entry> entries)
    {
        var reader = new Utf8JsonReader(StoredJson.WithoutByteOrderMark(bytes).Span, new JsonReaderOptions { MaxDepth = MAX_DEPTH });
        string? damage = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "the root is not an object";
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var kind = SectionKind(ref reader);
                reader.Read();
                if (kind is not EntryKind sectionKind)
                {
                    // Sections this version does not know are left out rather than taken for damage.
                    reader.Skip();
                    continue;
                }

                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    damage ??= "a section is not an object";
                    reader.Skip();
                    continue;
                }

                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    damage = ReadItem(ref reader, sectionKind, entries) ?? damage;
                }
            }

            // Anything after the root object is damage, but costs none of the entries before it.
            if (reader.Read())
            {
                damage ??= "bytes follow the root object";
            }
        }
        catch (JsonException exception)
        {
            // Broken JSON, too deep, or bytes after the object: the entries read before it are kept.
            damage ??= exception.Message;
        }

        return damage;
    }

    private static EntryKind? SectionKind(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString() switch
            {
                INTS => EntryKind.Int,
                FLOATS => EntryKind.Float,
                STRINGS => EntryKind.String,
                _ => null,
            };
        }
        catch (InvalidOperationException)
        {
            // A section name that is no UTF-8 is no section this version knows.
            return null;
        }
    }

    // One entry of a section: the reader is on its name, and is left on its value's last token. Gives the
    // damage met, or null.
    private static string? ReadItem(ref Utf8JsonReader reader, EntryKind kind, Dictionary<string, Entry> entries)
    {
        string? name;
        try
        {
            name = reader.GetString();
        }
        catch (InvalidOperationException exception)
        {
            name = null;
            reader.Read();
            reader.Skip();
            return exception.Message;
        }

        reader.Read();
        if (entries.ContainsKey(name!))
        {
            // A name given twice makes the file's meaning unsure: the first stands, and the file is damage.
            reader.Skip();
            return "the name \"" + name + "\" is given twice";
        }

        try
        {
            entries[name!] = ReadEntry(kind, ref reader, name!);
            return null;
        }
        catch (Exception exception) when (exception is FormatException || exception is InvalidOperationException)
        {
            // One bad entry (a wrong kind, nested values, text that is no UTF-8) costs only itself.
            reader.Skip();
            return exception.Message;
        }
    }

    private static Entry ReadEntry(EntryKind kind, ref Utf8JsonReader reader, string name)
    {
        return kind switch
        {
            EntryKind.Int => new Entry(EntryKind.Int, ReadInt(ref reader, name), 0f, null),
            EntryKind.Float => new Entry(EntryKind.Float, 0, ReadFloat(ref reader, name), null),
            _ => new Entry(EntryKind.String, 0, 0f, ReadString(ref reader, name)),
        };
    }

    private static int ReadInt(ref Utf8JsonReader reader, string name)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
        {
            return value;
        }

        throw new FormatException("\"" + name + "\" is not a 32-bit integer");
    }

    private static float ReadFloat(ref Utf8JsonReader reader, string name)
    {
        // Non-finite values have no JSON number form and are kept as text.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float value) && float.IsFinite(value))
        {
            return value;
        }

        if (reader.TokenType == JsonTokenType.String
            && float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && !float.IsFinite(value))
        {
            return value;
        }

        throw new FormatException("\"" + name + "\" is not a float");
    }

    private static string ReadString(ref Utf8JsonReader reader, string name)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return reader.GetString()!;
        }

        throw new FormatException("\"" + name + "\" is not a string");
    }

    private static bool WriteFile(Dictionary<string, Entry> entries)
    {
        string path = FilePath;
        if (s_readFailed)
        {
            if (!s_refusalLogged)
            {
                s_refusalLogged = true;
                EngineLog.Error(LOG_TAG, "Not saving " + path + ": it could not be read in this run and may hold newer entries");
            }

            return false;
        }

        try
        {
            var buffer = new ArrayBufferWriter<byte>(256 + entries.Count * 48);
            Serialize(entries, buffer);
            if (s_unreadableOnDisk && StoredFile.KindOf(path) != FileKind.Missing)
            {
                var aside = StoredFile.SetAside(path);
                EngineLog.Warning(LOG_TAG, "The damaged preference file was kept as " + aside);
            }

            s_unreadableOnDisk = false;

            // Through a temporary copy renamed over the file: a crash leaves either the old or the new store.
            StoredFile.Write(path, buffer.WrittenSpan);
            return true;
        }
        catch (Exception exception)
        {
            // Whatever the failure, a quit must not end in a crash: the entries stay dirty for the next save.
            EngineLog.Error(LOG_TAG, "Cannot save " + path + ": " + exception.Message);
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
}
