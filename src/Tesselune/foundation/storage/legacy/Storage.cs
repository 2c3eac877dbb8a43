/*
 * Saves and loads named files so that a failed save or a damaged file can still leave an older
 * copy to read. The save methods pass a writer to Write, which collects the bytes in memory and
 * puts them in the temporary copy; closing that StorageFileStream calls back into Activate, which
 * shifts the copies. The load methods pass a reader to Load, which tries the active copy, then the
 * previous one, and reports failures through the callbacks. Saving null deletes the active and
 * previous copies instead.
 */
using System;
using System.IO;
using System.Xml;
using Tesselune.Engine;
using Tesselune.Foundation.Json;
using Tesselune.Platform.Storage;

/// <summary>
/// Named files in the persistent data folder, each with a previous copy ("_old") and a temporary copy ("_tmp"):
/// a save writes the temporary copy and then makes it the active one, keeping the active one as the previous copy.
/// </summary>
public static class Storage
{
    private const int VERSION = -1;
    private const int LOADED = 0;
    /// <summary>
    /// Kept apart from DAMAGED because Load accepts a missing previous copy but reports a damaged
    /// one as failure.
    /// </summary>
    private const int ABSENT = 1;
    private const int DAMAGED = 2;

    public static string GetFileName(string name, StorageScope scope)
    {
        return scope switch
        {
            StorageScope.Active => name,
            StorageScope.Backup => CopyName(name, "_old"),
            StorageScope.Temp => CopyName(name, "_tmp"),
            _ => throw new NotSupportedException("StorageScope '" + scope + "' is not supported."),
        };
    }

    public static string GetFilePath(string name, StorageScope scope) => Path.Combine(FileUtils.InternalStoragePath, GetFileName(name, scope));

    /// <summary>
    /// A leftover temporary copy does not count, since Load never reads it.
    /// </summary>
    public static bool FileExists(string name) => FileExists(name, StorageScope.Active) || FileExists(name, StorageScope.Backup);

    public static bool FileExists(string name, StorageScope scope) => File.Exists(GetFilePath(name, scope));

    public static void Copy(string src, string dst, bool overwrite)
    {
        // The overwrite flag governs the active copy alone. The previous copy is replaced or
        // deleted to match the source, so dst does not keep a previous copy of its own older data.
        File.Copy(GetFilePath(src, StorageScope.Active), GetFilePath(dst, StorageScope.Active), overwrite);
        if (FileExists(src, StorageScope.Backup))
        {
            File.Copy(GetFilePath(src, StorageScope.Backup), GetFilePath(dst, StorageScope.Backup), true);
        }
        else
        {
            Delete(dst, StorageScope.Backup);
        }
    }

    public static void Copy(string src, StorageScope srcScope, string dst, StorageScope dstScope, bool overwrite)
    {
        // Throws when the source is absent, or when the target exists and overwrite is false; the
        // scoped Move answers false in those cases.
        File.Copy(GetFilePath(src, srcScope), GetFilePath(dst, dstScope), overwrite);
    }

    public static void Move(string src, string dst)
    {
        // Goes first and never overwrites: a missing source or an existing target throws here,
        // before any previous copy is touched.
        File.Move(GetFilePath(src, StorageScope.Active), GetFilePath(dst, StorageScope.Active), false);
        // Clears the way for the move below, which does not overwrite, and keeps Load from falling
        // back to data that belonged to the replaced name.
        Delete(dst, StorageScope.Backup);
        if (FileExists(src, StorageScope.Backup))
        {
            File.Move(GetFilePath(src, StorageScope.Backup), GetFilePath(dst, StorageScope.Backup), false);
        }
    }

    /// <summary>Moves one copy onto another; false when the source is absent, or the target exists and may not be replaced.</summary>
    public static bool Move(string src, StorageScope srcScope, string dst, StorageScope dstScope, bool overwrite)
    {
        var source = GetFilePath(src, srcScope);
        var target = GetFilePath(dst, dstScope);
        if (!File.Exists(source))
        {
            return false;
        }

        if (File.Exists(target) && !overwrite)
        {
            return false;
        }

        // One rename replaces the target, so no moment is left without it.
        File.Move(source, target, overwrite);
        return true;
    }

    /// <summary>Deletes the active and previous copies; the temporary one stays.</summary>
    public static void Delete(string name)
    {
        Delete(name, StorageScope.Active);
        Delete(name, StorageScope.Backup);
    }

    public static void Delete(string name, StorageScope scope)
    {
        var path = GetFilePath(name, scope);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>Makes the temporary copy the active one, the active one the previous copy.</summary>
    public static void Activate(string name)
    {
        // The active copy must move away before the temporary one takes its name, or the older
        // data would be lost. On a first save there is no active copy and this move just returns
        // false. After saves of A, B and C, C is active, B is previous and A is gone. A stop
        // between the two moves leaves no active copy, and Load then reads the previous one.
        Move(name, StorageScope.Active, name, StorageScope.Backup, true);
        Move(name, StorageScope.Temp, name, StorageScope.Active, true);
    }

    /// <summary>Writes the node (none deletes the file) through the formatter, the binary form when none is given.</summary>
    public static void SaveJson(string name, JsonNode? node, IJsonFormatter? formatter)
    {
        if (node is null)
        {
            Delete(name);
            return;
        }

        var used = formatter ?? new JsonBinaryFormatter();
        Write(name, buffer => used.Serialize(buffer, node));
    }

    public static void LoadJson(string name, JsonNode? node, Action<Exception>? onFailedToLoadActive, Action<Exception>? onFailedToLoadBackup)
    {
        LoadJson(name, node, null, onFailedToLoadActive, onFailedToLoadBackup);
    }

    /// <summary>Adds the members of the first copy that loads into the node.</summary>
    public static void LoadJson(string name, JsonNode? node, IJsonFormatter? formatter, Action<Exception>? onFailedToLoadActive, Action<Exception>? onFailedToLoadBackup)
    {
        if (node is null)
        {
            return;
        }

        var used = formatter ?? new JsonBinaryFormatter();
        Load(name, stream =>
        {
            // A copy that deserializes to null still counts as loaded: the node stays unchanged
            // and the previous copy is not tried.
            if (used.Deserialize(stream) is { } loaded)
            {
                node.AddRange(loaded);
            }
        }, onFailedToLoadActive, onFailedToLoadBackup);
    }

    public static JsonNode? LoadJson(string name) => LoadJson(name, (IJsonFormatter?)null);

    /// <summary>The node of the first copy that loads, or none.</summary>
    public static JsonNode? LoadJson(string name, IJsonFormatter? formatter)
    {
        var used = formatter ?? new JsonBinaryFormatter();
        JsonNode? result = null;
        // A reader that throws assigns nothing, so the previous copy can still set the result.
        // Null therefore means that no copy loaded or that the formatter itself returned null.
        Load(name, stream => result = used.Deserialize(stream), null, null);
        return result;
    }

    public static void SaveBinary(string name, IBinarySerializable? obj)
    {
        if (obj is null)
        {
            Delete(name);
            return;
        }

        Write(name, buffer =>
        {
            // Disposing the writer flushes it and closes the buffer too; Write can still take the
            // bytes, because ToArray works on a closed MemoryStream.
            using var writer = new BinaryWriter(buffer);
            obj.Serialize(writer);
        });
    }

    public static bool LoadBinary(string name, IBinarySerializable instance, Action<Exception>? onFailedToLoadActive, Action<Exception>? onFailedToLoadBackup)
    {
        return Load(name, stream =>
        {
            // Disposing the reader closes the file; the second Close in LoadCopy then has no
            // further effect.
            using var reader = new BinaryReader(stream);
            instance.Deserialize(reader, VERSION);
        }, onFailedToLoadActive, onFailedToLoadBackup);
    }

    public static void SaveXml(string name, IXmlSerializable? obj)
    {
        if (obj is null)
        {
            Delete(name);
            return;
        }

        Write(name, buffer =>
        {
            // Must be disposed before the lambda ends, because the writer holds back text until it
            // is flushed and Write takes the bytes right afterwards.
            using var writer = XmlWriter.Create(buffer);
            obj.Serialize(writer);
        });
    }

    public static bool LoadXml(string name, IXmlSerializable instance, Action<Exception>? onFailedToLoadActive, Action<Exception>? onFailedToLoadBackup)
    {
        return Load(name, stream =>
        {
            using var reader = XmlReader.Create(stream);
            instance.Deserialize(reader, VERSION);
        }, onFailedToLoadActive, onFailedToLoadBackup);
    }

    public static void SaveXmlDocument(string name, IXmlDocumentSerializable? obj)
    {
        if (obj is null)
        {
            Delete(name);
            return;
        }

        Write(name, buffer =>
        {
            var document = new XmlDocument();
            obj.Serialize(document);
            document.Save(buffer);
        });
    }

    public static bool LoadXmlDocument(string name, IXmlDocumentSerializable instance, Action<Exception>? onFailedToLoadActive, Action<Exception>? onFailedToLoadBackup)
    {
        // Only parsing runs inside Load. Deserialize follows once, on the copy that parsed, so an
        // exception from it reaches the caller and does not lead to the previous copy, unlike in
        // LoadBinary and LoadXml.
        var document = new XmlDocument();
        var loaded = false;
        var result = Load(name, stream =>
        {
            document.Load(stream);
            loaded = true;
        }, onFailedToLoadActive, onFailedToLoadBackup);
        // The result of Load cannot serve as this test, since it is also true when neither copy
        // exists; the instance is then left untouched.
        if (loaded)
        {
            instance.Deserialize(document);
        }

        return result;
    }

    // The object is written in memory first: a failing writer leaves every copy on disk as it was.
    private static void Write(string name, Action<Stream> write)
    {
        // After a deletion of the player's data nothing of theirs is written again in this run.
        if (PlayerFiles.AreDeleted)
        {
            return;
        }

        var buffer = new MemoryStream();
        write(buffer);
        var bytes = buffer.ToArray();

        var stream = StorageFileStream.Create(name);
        try
        {
            stream.Write(bytes, 0, bytes.Length);
        }
        catch
        {
            // An ordinary Close would activate the half-written copy and push the good active one
            // back.
            stream.Abandon();
            throw;
        }

        // Stands outside the try because Close does its own clean-up: if the flush fails it closes
        // the file without activating, and the error goes to the caller.
        stream.Close();
    }

    private static bool Load(string name, Action<Stream> read, Action<Exception>? onFailedToLoadActive, Action<Exception>? onFailedToLoadBackup)
    {
        if (LoadCopy(name, StorageScope.Active, read, onFailedToLoadActive) == LOADED)
        {
            return true;
        }

        // False only when the active copy did not load and the previous one is damaged. With
        // neither copy present the result is true, although read was never called.
        return LoadCopy(name, StorageScope.Backup, read, onFailedToLoadBackup) != DAMAGED;
    }

    private static int LoadCopy(string name, StorageScope scope, Action<Stream> read, Action<Exception>? onError)
    {
        if (!FileExists(name, scope))
        {
            return ABSENT;
        }

        StorageFileStream? stream = null;
        try
        {
            stream = StorageFileStream.Open(name, scope);
            read(stream);
            stream.Close();
            EngineLog.Info("File '" + name + "' is loaded");
            return LOADED;
        }
        catch (NotSupportedException)
        {
            // Not treated as damage: the exception goes to the caller, with no error callback and
            // no attempt at the previous copy.
            stream?.Close();
            throw;
        }
        catch (Exception exception)
        {
            // Any other exception counts as damage, from Open refusing a file over MAX_FILE_BYTES
            // to a reader that cannot parse. The stream is still null when Open itself threw.
            EngineLog.Error("File '" + name + "' is corrupted. Take a look to the next message for more information");
            EngineLog.Exception(exception);
            stream?.Close();
            onError?.Invoke(exception);
            return DAMAGED;
        }
    }

    private static string CopyName(string name, string suffix)
    {
        // Puts the suffix before the extension and keeps the folder: "game.dat" with "_old"
        // becomes "game_old.dat", and "game" becomes "game_old".
        var folder = Path.GetDirectoryName(name) ?? string.Empty;
        return Path.Combine(folder, Path.GetFileNameWithoutExtension(name)) + suffix + Path.GetExtension(name);
    }
}
