using System;
using System.Collections.Generic;
using System.IO;
using Strata.IO.DataProviders;
using Strata.Serializers;

namespace Strata.IO.Storages.PlatformFileSystem;

/// <summary>
/// The storage of the game's stored data objects: one BSON file per definition under the persistent data folder,
/// written to a temporary copy that then takes the place of the current one, the previous save kept as the backup.
/// </summary>
public class PlatformFileSystemStorage : CommonFileSystemStorage<PlatformFileSystemStorageFileDefinition>
{
    public const string ID = "PlatformFileSystem_StorageId";

    private const string EXTENSION = "bson";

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

        return true;
    }

    public override object? Load(IStorageFileDefinition fileDefinition)
    {
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return null;
        }

        if (CheckBackupMode(definition) == BackupMode.Disabled)
        {
            return Load(definition, provider, GetPath(definition));
        }

        return Load(definition, provider, GetPath(definition, FileReplicaType.Current))
            ?? Load(definition, provider, GetPath(definition, FileReplicaType.Backup));
    }

    public override bool Save(IStorageFileDefinition fileDefinition, object? data)
    {
        if (!TryResolve(fileDefinition, out var definition, out var provider))
        {
            return false;
        }

        if (CheckBackupMode(definition) == BackupMode.Disabled)
        {
            return Save(definition, provider, GetPath(definition), data);
        }

        var current = GetPath(definition, FileReplicaType.Current);
        var temp = GetPath(definition, FileReplicaType.Temp);
        var backup = GetPath(definition, FileReplicaType.Backup);

        // The temporary copy is on the disk when this returns, so the moves below never put a partial file in place.
        if (!Save(definition, provider, temp, data))
        {
            return false;
        }

        provider.DeleteFile(backup);
        if (provider.FileExists(current))
        {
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

        foreach (var replica in new[] { FileReplicaType.Current, FileReplicaType.Backup, FileReplicaType.Temp })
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

    protected override IFileSystemDataProvider? GetDataProvider(PlatformFileSystemStorageFileDefinition fileDefinition) => new CommonFileSystemDataProvider();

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
