using System;
using Tesselune.Engine;

namespace Strata.IO.Storages.PlatformFileSystem;

/// <summary>A stored data object kept as one BSON file, with its copies, under a root folder.</summary>
public class PlatformFileSystemStorageFileDefinition : IStorageFileDefinition
{
    public readonly string Path;
    public readonly Type DataType;
    public readonly FileSystemStorageScope Scope;
    public readonly BackupMode BackupMode;

    public PlatformFileSystemStorageFileDefinition(string path, Type dataType, FileSystemStorageScope scope, BackupMode backupMode)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentNullException(nameof(path), "Argument 'path' cannot be null or empty");
        }

        if (dataType is null)
        {
            throw new ArgumentNullException(nameof(dataType));
        }

        if (scope == FileSystemStorageScope.None)
        {
            EngineLog.Warning("A scope is not specified for the file '" + path + "'. You have to specify it for multi-platform support.");
        }

        Path = path;
        DataType = dataType;
        Scope = scope;
        BackupMode = backupMode;
    }

    public string FileId => Path;

    /// <summary>
    /// Set by the last load when a copy could not be read (a locked file, no permission): the copies may be
    /// whole, so this run does not save over them.
    /// </summary>
    public bool ReadFailed { get; internal set; }

    /// <summary>Set by the last load when the current copy was there but damaged, so the next save sets it aside.</summary>
    public bool CurrentDamaged { get; internal set; }

    public string StorageId => PlatformFileSystemStorage.ID;
}
