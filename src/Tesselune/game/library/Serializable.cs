using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Threading.Tasks;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Tesselune.Puzzle.Library;

/// <summary>
/// Stores a record as one UTF-8 JSON object in "{name}.sav" in the persistent data folder. A save goes to a
/// temporary file, created afresh and flushed to the disk, that is then renamed over the file, whose previous
/// copy stays as "{name}.sav.bak"; the file itself is never missing once written, so a killed process leaves
/// the last or the one-before-last save, never an empty file. A load whose file cannot be used (damaged, too
/// large, no regular file) falls back to the copy; a file that is gone (deleted with its artwork) is gone,
/// whatever copy is left beside it. A file that cannot be read now (locked, access denied) is not damage: its
/// copy is shown, and nothing is saved over either in that run, so the next run reads the newer one again.
/// A save can also be handed to a worker (<see cref="SaveInBackground"/>): the record is copied at once and written
/// on another thread, one file at a time, and a save made since on the calling thread is never overwritten by it.
/// </summary>
public abstract class Serializable<T>
    where T : Serializable<T>, new()
{
    public const string EXTENSION = ".sav";
    public const string BACKUP_SUFFIX = StoredFile.BACKUP_SUFFIX;
    public const string TEMP_SUFFIX = StoredFile.TEMP_SUFFIX;

    /// <summary>The most bytes a record's file may hold; a larger one is damage.</summary>
    public const long MAX_FILE_BYTES = 4L * 1024 * 1024;

    // A repeated name or a number no float can hold (1e39 reads as infinity, which no save can write) is damage.
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        AllowDuplicateProperties = false,
        Converters = { new FiniteSingleConverter() },
    };

    private static readonly string s_tag = typeof(T).Name;

    // Names whose file could not be read in this run; guarded by itself.
    private static readonly HashSet<string> s_unreadable = new(StringComparer.Ordinal);

    // Names whose file was damaged when loaded, so that the next save keeps the backup instead of rotating the
    // damaged file into its place; guarded by s_unreadable.
    private static readonly HashSet<string> s_damaged = new(StringComparer.Ordinal);

    // Held by every write of a file of this kind, on whatever thread: one writer at a time, and a save that finds
    // an older copy still waiting for the worker drops that copy while no write can overtake it.
    private static readonly object s_writing = new();

    // Copies waiting for the worker, the newest per name; guarded by itself, taken after s_writing when both are.
    private static readonly Dictionary<string, byte[]> s_waiting = new(StringComparer.Ordinal);
    private static bool s_workerRunning;

    static Serializable()
    {
        ResetRegistry.Register("Serializable<" + typeof(T).Name + ">", static () =>
        {
            // A fresh start drops the copies still waiting, once a write under way has ended: none lands in the
            // next data folder.
            lock (s_writing)
            {
                lock (s_waiting)
                {
                    BackgroundWork.Done(s_waiting.Count);
                    s_waiting.Clear();
                }
            }

            lock (s_unreadable)
            {
                s_unreadable.Clear();
                s_damaged.Clear();
            }
        });
    }

    /// <summary>The file of the record named name: the persistent data folder, "/", the name, ".sav".</summary>
    public static string GetFullFileName(string name) => FileUtils.InternalStoragePath + "/" + name + EXTENSION;

    /// <summary>Whether the record's file exists.</summary>
    public static bool IsExists(string name) => IsPlainName(name) && StoredFile.KindOf(GetFullFileName(name)) != FileKind.Missing;

    /// <summary>Every name beside the record's file that may hold a copy of it.</summary>
    public static IReadOnlyList<string> CompanionsOf(string name) => StoredFile.CompanionsOf(GetFullFileName(name));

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
        var current = Read(path, out var status, out var problem);
        if (status == StoredFileStatus.Missing)
        {
            return null;
        }

        bool first;
        lock (s_unreadable)
        {
            first = status switch
            {
                StoredFileStatus.Failed => s_unreadable.Add(name),
                StoredFileStatus.Damaged => s_damaged.Add(name),
                _ => false,
            };
        }

        // The gallery and the play read a record again and again: its damage is said once a run.
        if (first)
        {
            EngineLog.Error(s_tag, problem!);
        }

        if (current != null)
        {
            return current;
        }

        var backup = Read(path + BACKUP_SUFFIX, out _, out var backupProblem);
        if (first && backupProblem != null)
        {
            EngineLog.Error(s_tag, backupProblem);
        }

        return backup;
    }

    /// <summary>Writes the record; false, with the reason logged, when it could not be written. Never throws.</summary>
    public bool Save(string name)
    {
        if (!IsPlainName(name))
        {
            EngineLog.Error(s_tag, $"Refused to save under the name \"{name}\"");
            return false;
        }

        if (!TrySerialize(out var bytes))
        {
            return false;
        }

        lock (s_writing)
        {
            // What waits for the worker is older than this.
            lock (s_waiting)
            {
                if (s_waiting.Remove(name))
                {
                    BackgroundWork.Done();
                }
            }

            return Write(name, bytes);
        }
    }

    /// <summary>
    /// Copies the record now and writes the copy on a worker, as <see cref="Save"/> would; the caller may change the
    /// record at once. A copy still waiting when the next is handed over gives way to it.
    /// </summary>
    public void SaveInBackground(string name)
    {
        if (!IsPlainName(name))
        {
            EngineLog.Error(s_tag, $"Refused to save under the name \"{name}\"");
            return;
        }

        if (!TrySerialize(out var bytes))
        {
            return;
        }

        bool start;
        lock (s_waiting)
        {
            // Counted until written, so the end of the process waits for it.
            if (!s_waiting.ContainsKey(name))
            {
                BackgroundWork.Add();
            }

            s_waiting[name] = bytes;
            start = !s_workerRunning;
            s_workerRunning = true;
        }

        if (start)
        {
            Task.Run(WriteWaiting);
        }
    }

    private static void WriteWaiting()
    {
        while (true)
        {
            lock (s_writing)
            {
                string name;
                byte[] bytes;
                lock (s_waiting)
                {
                    using var next = s_waiting.GetEnumerator();
                    if (!next.MoveNext())
                    {
                        s_workerRunning = false;
                        return;
                    }

                    (name, bytes) = next.Current;
                    s_waiting.Remove(name);
                }

                try
                {
                    // A deletion of the player's data on another thread never meets this write halfway.
                    PlayerFiles.TryWrite(() => Write(name, bytes));
                }
                finally
                {
                    BackgroundWork.Done();
                }
            }
        }
    }

    private bool TrySerialize(out byte[] bytes)
    {
        try
        {
            bytes = JsonSerializer.SerializeToUtf8Bytes((T)this, s_options);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Exception(s_tag, e);
            bytes = Array.Empty<byte>();
            return false;
        }
    }

    // Called with s_writing held.
    private static bool Write(string name, byte[] bytes)
    {
        if (PlayerFiles.AreDeleted)
        {
            // The player's data were deleted in this run: their progress is not written again.
            return false;
        }

        var path = GetFullFileName(name);
        bool damaged;
        lock (s_unreadable)
        {
            if (s_unreadable.Contains(name))
            {
                EngineLog.Error(s_tag, "Not saving " + path + ": it could not be read in this run and may hold a newer state");
                return false;
            }

            damaged = s_damaged.Contains(name);
        }

        var temporary = path + TEMP_SUFFIX;
        try
        {
            // A new file, never one reached through a link left at the temporary name.
            using (var stream = StoredFile.CreateExclusive(temporary))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }

            var kind = StoredFile.KindOf(path);
            if (kind is FileKind.Directory or FileKind.Special or FileKind.Unreadable || (damaged && kind != FileKind.Missing))
            {
                // A damaged file, or a folder or FIFO in the file's place, would otherwise become the backup in
                // place of the good copy that was loaded: it is kept aside, and the backup stays.
                EngineLog.Error(s_tag, path + " could not be used; it was kept as " + StoredFile.SetAside(path));
                StoredFile.Replace(temporary, path);
            }
            else if (kind == FileKind.Regular)
            {
                // The current file becomes the backup without a moment in which neither exists.
                File.Replace(temporary, path, path + BACKUP_SUFFIX, ignoreMetadataErrors: true);
            }
            else if (kind == FileKind.Link)
            {
                // The link gives way to a file of its own; what it points at is left alone, and the backup stays.
                StoredFile.Replace(temporary, path);
            }
            else
            {
                StoredFile.Replace(temporary, path);

                // A copy left from a deleted record must not stand behind the new one; it goes once the new one stands.
                StoredFile.TryDelete(path + BACKUP_SUFFIX);
            }

            lock (s_unreadable)
            {
                s_damaged.Remove(name);
            }

            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Exception(s_tag, e);
            StoredFile.TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Called on a freshly read record, to mend what the file left out or held as null.</summary>
    protected virtual void OnAfterLoad()
    {
    }

    // The record in the file, or none; problem says why in one line that names the file.
    private static T? Read(string path, out StoredFileStatus status, out string? problem)
    {
        var read = StoredFile.Read(path, MAX_FILE_BYTES);
        status = read.Status;
        problem = read.Problem;
        switch (read.Status)
        {
            case StoredFileStatus.Missing:
                return null;
            case StoredFileStatus.Damaged:
            case StoredFileStatus.Failed:
                return null;
        }

        try
        {
            // A byte-order mark, as an editor may put before the text, is no damage.
            var record = JsonSerializer.Deserialize<T>(StoredJson.WithoutByteOrderMark(read.Bytes).Span, s_options) ?? throw new InvalidDataException("the file holds null");
            record.OnAfterLoad();
            return record;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            status = StoredFileStatus.Damaged;
            problem = path + " cannot be read: " + e.Message;
            return null;
        }
    }

    private sealed class FiniteSingleConverter : System.Text.Json.Serialization.JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var value = reader.GetSingle();
            return float.IsFinite(value) ? value : throw new JsonException("a number is out of the range of a float");
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    // Names come from artwork records; none may be empty or climb out of the data folder.
    private static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(new[] { '/', '\\' }) < 0
        && name != "."
        && name != "..";
}
