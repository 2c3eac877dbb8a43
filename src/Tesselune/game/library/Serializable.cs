using System;
using System.IO;
using System.Text.Json;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Tesselune.Puzzle.Library;

/// <summary>
/// Stores a record as one UTF-8 JSON object in "{name}.sav" in the persistent data folder. A save goes to a
/// temporary file that is flushed to the disk and then renamed over the file, whose previous copy stays as
/// "{name}.sav.bak"; the file itself is never missing once written, so a killed process leaves the last or
/// the one-before-last save, never an empty file. A load whose file is damaged falls back to the copy; a
/// file that is gone (deleted with its artwork) is gone, whatever copy is left beside it.
/// </summary>
public abstract class Serializable<T>
    where T : Serializable<T>, new()
{
    public const string EXTENSION = ".sav";
    public const string BACKUP_SUFFIX = ".bak";
    public const string TEMP_SUFFIX = ".tmp";

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    private static readonly string s_tag = typeof(T).Name;

    /// <summary>The file of the record named name: the persistent data folder, "/", the name, ".sav".</summary>
    public static string GetFullFileName(string name) => FileUtils.InternalStoragePath + "/" + name + EXTENSION;

    /// <summary>Whether the record's file exists.</summary>
    public static bool IsExists(string name) => IsPlainName(name) && File.Exists(GetFullFileName(name));

    /// <summary>
    /// The saved record, or none when there is no file; a file that cannot be read is logged and its
    /// backup is read instead.
    /// </summary>
    public static T? Load(string name)
    {
        if (!IsPlainName(name))
        {
            return null;
        }

        var path = GetFullFileName(name);
        if (!File.Exists(path))
        {
            return null;
        }

        return Read(path) ?? Read(path + BACKUP_SUFFIX);
    }

    /// <summary>Writes the record; false, with the reason logged, when it could not be written. Never throws.</summary>
    public bool Save(string name)
    {
        if (!IsPlainName(name))
        {
            EngineLog.Error(s_tag, $"Refused to save under the name \"{name}\"");
            return false;
        }

        if (PlayerFiles.AreDeleted)
        {
            // The player's data were deleted in this run: their progress is not written again.
            return false;
        }

        var path = GetFullFileName(name);
        var temporary = path + TEMP_SUFFIX;
        try
        {
            Directory.CreateDirectory(FileUtils.InternalStoragePath);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, (T)this, s_options);
                stream.Flush(true);
            }

            if (File.Exists(path))
            {
                // The current file becomes the backup without a moment in which neither exists.
                File.Replace(temporary, path, path + BACKUP_SUFFIX, ignoreMetadataErrors: true);
            }
            else
            {
                // A copy left from a deleted record must not stand behind the new one.
                TryDelete(path + BACKUP_SUFFIX);
                File.Move(temporary, path, true);
            }

            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Exception(s_tag, e);
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Called on a freshly read record, to mend what the file left out or held as null.</summary>
    protected virtual void OnAfterLoad()
    {
    }

    private static T? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var record = JsonSerializer.Deserialize<T>(stream, s_options) ?? throw new InvalidDataException("the file holds null");
            record.OnAfterLoad();
            return record;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Exception(s_tag, e);
            return null;
        }
    }

    // Names come from artwork records; none may be empty or climb out of the data folder.
    private static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(new[] { '/', '\\' }) < 0
        && name != "."
        && name != "..";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
