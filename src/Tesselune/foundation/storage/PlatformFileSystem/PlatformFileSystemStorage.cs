using System;
using System.Collections.Generic;
using System.IO;
using Strata.IO.DataProviders;
using Strata.Serializers;
using Tesselune.Engine;

namespace Strata.IO.Storages.PlatformFileSystem;

/// <summary>
/// The storage of the game's stored data objects: one BSON file per definition under the persistent data folder,
/// written to a temporary copy that then takes the place of the current one, the previous save kept as the backup.
/// </summary>
public class PlatformFileSystemStorage : CommonFileSystemStorage<PlatformFileSystemStorageFileDefinition>
{
    public const string ID = "PlatformFileSystem_StorageId";

    /// <summary>The suffix of copies that failed to load and were moved out of the way of the next save.</summary>
    public const string UNREADABLE_COPY_SUFFIX = ".corrupt";

    /// <summary>The most bytes a stored data object's file may hold; a larger one is damage.</summary>
    public const long MAX_FILE_BYTES = 4L * 1024 * 1024;

    private const string EXTENSION = "bson";

    private static readonly FileReplicaType[] s_replicas = { FileReplicaType.Current, FileReplicaType.Backup, FileReplicaType.Temp };

    public override string Id => ID;

    public override bool Exists(IStorageFileDefinition fileDefinition)
    {
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return false;
        }

        return CheckBackupMode(definition) == BackupMode.KeepPreviousCopy
            ? provider.FileExists(GetPath(definition, FileReplicaType.Current)) || provider.FileExists(GetPath(definition, FileReplicaType.Backup))
            : provider.FileExists(GetPath(definition));
    }

    public override bool Delete(IStorageFileDefinition fileDefinition)
    {
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return false;
        }

        if (CheckBackupMode(definition) == BackupMode.KeepPreviousCopy)
        {
            provider.DeleteFile(GetPath(definition, FileReplicaType.Current));
            provider.DeleteFile(GetPath(definition, FileReplicaType.Backup));
            provider.DeleteFile(GetPath(definition, FileReplicaType.Temp));
        }
        else
        {
            provider.DeleteFile(GetPath(definition));
        }

        // Copies set aside still hold the player's data, which a delete must not leave behind.
        foreach (var replica in s_replicas)
        {
            provider.DeleteFile(GetPath(definition, replica) + UNREADABLE_COPY_SUFFIX);
        }

        return true;
    }

    public override object? Load(IStorageFileDefinition fileDefinition)
    {
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return null;
        }

        object? data = null;
        var readFailed = false;
        var current = GetPath(definition, FileReplicaType.Current);
        definition.CurrentDamaged = false;
        foreach (var path in LoadOrder(definition))
        {
            data = Load(definition, provider, path, out var failed);
            readFailed |= failed;
            if (data is not null)
            {
                break;
            }

            definition.CurrentDamaged |= path == current && !failed && provider.FileExists(path);
        }

        definition.ReadFailed = readFailed;
        if (readFailed)
        {
            StorageLog.Error("A copy of " + GetPath(definition) + " could not be read; the copies are kept as they are and not saved over in this run");
        }

        return data;
    }

    public override bool Save(IStorageFileDefinition fileDefinition, object? data)
    {
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return false;
        }

        var backupMode = CheckBackupMode(definition);
        if (definition.ReadFailed)
        {
            StorageLog.Error("Not saving " + GetPath(definition) + ": a copy of it could not be read in this run");
            return false;
        }

        if (backupMode == BackupMode.Disabled)
        {
            return Save(definition, provider, GetPath(definition), data);
        }

        var current = GetPath(definition, FileReplicaType.Current);
        var temp = GetPath(definition, FileReplicaType.Temp);
        var backup = GetPath(definition, FileReplicaType.Backup);

        // The temporary copy is on the disk when this returns, so the moves below never put a partial file in place.
        if (!Save(definition, provider, temp, data))
        {
            TryDelete(provider, temp);
            return false;
        }

        // The backup gives way only to a newer good copy: when the current path cannot take the new copy,
        // the backup and the whole temporary copy both remain, and the next load takes the newer.
        var kind = StoredFile.KindOf(current);
        if (definition.CurrentDamaged || kind is FileKind.Directory or FileKind.Special)
        {
            // A damaged current copy, or a folder or FIFO in its place, would push out the good backup: it is
            // kept aside instead, and the backup stays the copy before this one.
            if (kind != FileKind.Missing)
            {
                StorageLog.Error("The unreadable " + current + " was kept as " + StoredFile.SetAside(current));
            }

            definition.CurrentDamaged = false;
        }
        else if (kind != FileKind.Missing)
        {
            provider.DeleteFile(backup);
            provider.MoveFile(current, backup);
        }

        provider.MoveFile(temp, current);
        return true;
    }

    public bool Exists(IStorageFileDefinition fileDefinition, FileReplicaType replica)
    {
        return TryResolve(fileDefinition, out var definition, out var provider) && provider.FileExists(GetPath(definition, replica));
    }

    public bool Delete(IStorageFileDefinition fileDefinition, FileReplicaType replica)
    {
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return false;
        }

        provider.DeleteFile(GetPath(definition, replica));
        return true;
    }

    public object? Load(IStorageFileDefinition fileDefinition, FileReplicaType replica)
    {
        return TryResolve(fileDefinition, out var definition, out var provider) ? Load(definition, provider, GetPath(definition, replica)) : null;
    }

    /// <summary>
    /// Renames every copy that exists to its path followed by the suffix, replacing an older file of that name,
    /// so that a fresh save cannot overwrite copies that failed to load; gives the paths the copies now have.
    /// </summary>
    public IReadOnlyList<string> MoveCopiesAside(IStorageFileDefinition fileDefinition, string suffix)
    {
        ArgumentException.ThrowIfNullOrEmpty(suffix);
        var moved = new List<string>();
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return moved;
        }

        foreach (var replica in s_replicas)
        {
            var path = GetPath(definition, replica);
            if (!provider.FileExists(path))
            {
                continue;
            }

            var aside = path + suffix;
            provider.DeleteFile(aside);
            provider.MoveFile(path, aside);
            moved.Add(aside);
        }

        return moved;
    }

    /// <summary>The path of one copy: the scope's root joined with the definition's path, the extension made "bson".</summary>
    public string GetPath(PlatformFileSystemStorageFileDefinition definition, FileReplicaType replica)
    {
        var current = Path.ChangeExtension(GetRootPath(definition), EXTENSION);
        return replica switch
        {
            FileReplicaType.Current => current,
            FileReplicaType.Backup => CopyPath(current, "bak"),
            FileReplicaType.Temp => CopyPath(current, "tmp"),
            _ => throw new NotSupportedException("file replica type '" + replica + "' is not supported"),
        };
    }

    protected override string GetPath(PlatformFileSystemStorageFileDefinition fileDefinition) => GetPath(fileDefinition, FileReplicaType.Current);

    protected override Type GetDataType(PlatformFileSystemStorageFileDefinition fileDefinition) => fileDefinition.DataType;

    protected override ISerializer GetSerializer(PlatformFileSystemStorageFileDefinition fileDefinition) => new BsonSerializer();

    protected override IFileSystemDataProvider? GetDataProvider(PlatformFileSystemStorageFileDefinition fileDefinition) => new CommonFileSystemDataProvider(MAX_FILE_BYTES);

    // A temporary copy newer than the others is a save whose last move did not happen; a partial one fails
    // to load and the next copy is taken.
    private IEnumerable<string> LoadOrder(PlatformFileSystemStorageFileDefinition definition)
    {
        if (CheckBackupMode(definition) == BackupMode.Disabled)
        {
            yield return GetPath(definition);
            yield break;
        }

        var current = GetPath(definition, FileReplicaType.Current);
        var backup = GetPath(definition, FileReplicaType.Backup);
        var temp = GetPath(definition, FileReplicaType.Temp);
        if (IsNewest(temp, current, backup))
        {
            yield return temp;
        }

        yield return current;
        yield return backup;
    }

    internal static bool IsNewest(string path, string first, string second)
    {
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            var written = File.GetLastWriteTimeUtc(path);
            return (!File.Exists(first) || written >= File.GetLastWriteTimeUtc(first))
                && (!File.Exists(second) || written >= File.GetLastWriteTimeUtc(second));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryDelete(IFileSystemDataProvider provider, string path)
    {
        try
        {
            provider.DeleteFile(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A partial temporary copy fails to load and is overwritten by the next save.
        }
    }

    private static string GetRootPath(PlatformFileSystemStorageFileDefinition definition)
    {
        return definition.Scope switch
        {
            FileSystemStorageScope.None => definition.Path,
            FileSystemStorageScope.External => Path.Combine(FileUtils.ExternalStoragePath, definition.Path),
            _ => Path.Combine(FileUtils.InternalStoragePath, definition.Path),
        };
    }

    private static string CopyPath(string current, string kind)
    {
        var folder = Path.GetDirectoryName(current) ?? string.Empty;
        return Path.Combine(folder, Path.GetFileNameWithoutExtension(current)) + "_" + kind + Path.GetExtension(current);
    }

    private static BackupMode CheckBackupMode(PlatformFileSystemStorageFileDefinition definition)
    {
        return definition.BackupMode switch
        {
            BackupMode.Disabled or BackupMode.KeepPreviousCopy => definition.BackupMode,
            _ => throw new NotSupportedException("Backup mode '" + definition.BackupMode + "' is not supported"),
        };
    }
}
