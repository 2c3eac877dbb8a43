/*
 * Loads and saves through up to three sibling files: actual, backup and temporary. Loading prefers
 * a temporary copy that is newest, then the actual one, then the backup, and sorts failures into
 * unreadable and damaged. Saving writes the temporary copy, moves actual to backup, then temporary
 * to actual. The flag _readFailed links the two: a load that sets it makes later saves refuse
 * until another load clears it. With backups disabled, only the actual file is read and written.
 */
using System;
using System.IO;
using Modules.Strata.Serialization;
using Strata.IO.Storages.PlatformFileSystem;
using Tesselune.Engine;

namespace Modules.Strata.Storage;

/// <summary>
/// A model kept in a file, with the previous save as a backup and each save written to a temporary copy first.
/// A copy that fails to read is set aside rather than saved over; one that cannot be read at all (a locked file,
/// no permission) keeps every copy as it is, and this run does not save over them.
/// </summary>
public class FileSystemDataSource<T> : DataSource<T>
    where T : DataModel, new()
{
    public const string UNREADABLE_COPY_SUFFIX = PlatformFileSystemStorage.UNREADABLE_COPY_SUFFIX;

    /// <summary>
    /// Full path of the actual copy, from which the other names are built. Set in the constructor
    /// for a path used as given, otherwise on the first GetAbsolutePath call.
    /// </summary>
    private string? _absolutePath;
    /// <summary>
    /// Set when LoadCopy meets an unreadable copy or SetAside cannot move a damaged one;
    /// SaveDataModel then refuses to write.
    /// </summary>
    private bool _readFailed;

    public FileSystemDataSource(string path, IFileSystemStorage storage, ISerializer serializer, StorageScope scope, DataSourceBackupMode backupMode)
        : this(null, path, storage, serializer, scope, backupMode)
    {
    }

    public FileSystemDataSource(string? identifier, string path, IFileSystemStorage storage, ISerializer serializer, StorageScope scope, DataSourceBackupMode backupMode)
        : base(identifier)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentNullException(nameof(path));
        }

        Path = path;
        // A rooted path needs no root folder, so its scope is dropped: a full path passed with
        // Roaming ends up as Undefined. A relative path with Undefined is used as given.
        Scope = System.IO.Path.IsPathRooted(path) ? StorageScope.Undefined : scope;
        if (Scope == StorageScope.Undefined)
        {
            _absolutePath = path;
        }

        Storage = storage ?? throw new ArgumentNullException(nameof(storage));
        Serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
        BackupMode = backupMode;
    }

    public string Path { get; }

    public StorageScope Scope { get; }

    public DataSourceBackupMode BackupMode { get; }

    public ISerializer Serializer { get; }

    public IFileSystemStorage Storage { get; }

    /// <summary>
    /// The backup counts as existing because loading can restore the model from it; a temporary
    /// copy alone does not count.
    /// </summary>
    public override bool IsExists => CheckBackupMode() == DataSourceBackupMode.KeepPreviousCopy
        ? Exists(DataSourceFileKind.Actual) || Exists(DataSourceFileKind.Backup)
        : Exists(DataSourceFileKind.Actual);

    public string GetAbsolutePath(DataSourceFileKind kind)
    {
        if (string.IsNullOrEmpty(_absolutePath))
        {
            _absolutePath = System.IO.Path.IsPathRooted(Path) ? Path : System.IO.Path.Combine(Storage.GetRootPath(Scope), Path);
        }

        // Without backups each kind maps to the one file, so asking for Backup or Temp gives the
        // actual path.
        if (BackupMode == DataSourceBackupMode.Disabled)
        {
            return _absolutePath;
        }

        return kind switch
        {
            DataSourceFileKind.Actual => _absolutePath,
            DataSourceFileKind.Backup => CopyPath("bak"),
            DataSourceFileKind.Temp => CopyPath("tmp"),
            _ => throw new NotSupportedException("File kind '" + kind + "' is not supported."),
        };
    }

    public bool Exists(DataSourceFileKind kind) => Storage.FileExists(GetAbsolutePath(kind));

    /// <summary>The model stored in that copy, not held by this source.</summary>
    public T? Peek(DataSourceFileKind kind)
    {
        // Reads without setting a damaged copy aside or changing _readFailed. Null means the copy
        // is missing or did not load.
        var model = DataSourceUtilities.ConvertToDataModel<T>(Load(GetAbsolutePath(kind)));
        model?.OnAfterLoad();
        return model;
    }

    public object? Load(string path) => Load(path, out _);

    /// <summary>
    /// Returns false after logging rather than throwing, so SaveDataModel can stop before it
    /// touches the good copies.
    /// </summary>
    public bool Save(string path, object model)
    {
        try
        {
            // Creates the parent folder only when the storage knows folders and the path has one;
            // a bare file name skips this.
            if (Storage is IHierarchicalFileSystemStorage folders && System.IO.Path.GetDirectoryName(path) is { Length: > 0 } folder && !folders.DirectoryExists(folder))
            {
                folders.CreateDirectory(folder);
            }

            var stream = Storage.CreateFile(path);
            try
            {
                // Bytes are tried before text. Load uses the same order, so a serializer that
                // supports both reads back the form it wrote.
                if (TrySerializeToStream(Serializer, stream, model) || TrySerializeToStreamAsText(Serializer, stream, model))
                {
                    return true;
                }
            }
            finally
            {
                // The stream must be closed before the file is moved. The text path has already
                // closed it, and a second Dispose does no harm.
                stream.Dispose();
            }

            EngineLog.Error("Unsupported serializer type: " + Serializer.GetType().FullName);
        }
        catch (Exception exception) when (IsInputOutputError(exception))
        {
            LogFailure("Failed to save file '" + path + "'. See below for details.", exception);
        }
        catch (Exception exception)
        {
            LogFailure("Failed to serialize object to file '" + path + "'. See below for details.", exception);
        }

        return false;
    }

    public void Delete(DataSourceFileKind kind) => Storage.DeleteFile(GetAbsolutePath(kind));

    public override void Delete()
    {
        if (CheckBackupMode() == DataSourceBackupMode.KeepPreviousCopy)
        {
            // The temporary copy goes too, or a later load could bring the deleted model back from
            // it.
            Delete(DataSourceFileKind.Temp);
            Delete(DataSourceFileKind.Actual);
            Delete(DataSourceFileKind.Backup);
            Storage.DeleteFile(GetAbsolutePath(DataSourceFileKind.Backup) + UNREADABLE_COPY_SUFFIX);
        }
        else
        {
            Delete(DataSourceFileKind.Actual);
        }

        // Copies set aside still hold the player's data, which a delete must not leave behind.
        Storage.DeleteFile(GetAbsolutePath(DataSourceFileKind.Actual) + UNREADABLE_COPY_SUFFIX);
    }

    protected override object? LoadDataModel()
    {
        // Each load judges the copies afresh, so an earlier read failure does not block saving
        // after a clean reload.
        _readFailed = false;
        if (CheckBackupMode() == DataSourceBackupMode.Disabled)
        {
            return LoadCopy(DataSourceFileKind.Actual);
        }

        // A temporary copy newer than the others is a save whose last move did not happen.
        var temp = GetAbsolutePath(DataSourceFileKind.Temp);
        // A temporary copy that is not newest, or does not load, falls through to the other two.
        if (PlatformFileSystemStorage.IsNewest(temp, GetAbsolutePath(DataSourceFileKind.Actual), GetAbsolutePath(DataSourceFileKind.Backup))
            && Load(temp, out _) is { } newest)
        {
            return newest;
        }

        // The backup is read only when the actual copy yields null. If the actual copy was
        // unreadable, the backup's model is still returned, but _readFailed stays set.
        return LoadCopy(DataSourceFileKind.Actual) ?? LoadCopy(DataSourceFileKind.Backup);
    }

    protected override bool SaveDataModel(T model)
    {
        // The model in memory may then be a default or an older backup, and saving it could
        // replace newer data that was only locked.
        if (_readFailed)
        {
            EngineLog.Error("Not saving '" + GetAbsolutePath(DataSourceFileKind.Actual) + "': a copy of it could not be read in this run");
            return false;
        }

        if (CheckBackupMode() == DataSourceBackupMode.Disabled)
        {
            return Save(GetAbsolutePath(DataSourceFileKind.Actual), model);
        }

        var actual = GetAbsolutePath(DataSourceFileKind.Actual);
        var temp = GetAbsolutePath(DataSourceFileKind.Temp);
        var backup = GetAbsolutePath(DataSourceFileKind.Backup);
        // The full model is written before any good copy moves, so a failed write leaves actual
        // and backup untouched.
        if (!Save(temp, model))
        {
            TryDelete(temp);
            return false;
        }

        // The backup gives way only to a newer good copy: if the last move fails, backup and temporary copy remain.
        if (Storage.FileExists(actual))
        {
            // With version 2 as actual, 1 as backup and 3 just written as temporary, version 1 is
            // deleted and 2 becomes the backup. When there is no actual file this step is skipped,
            // which keeps the only backup.
            Storage.DeleteFile(backup);
            Storage.MoveFile(actual, backup);
        }

        // Version 3 becomes actual. Until this move succeeds it remains in the temporary file,
        // where LoadDataModel looks first when it is newest.
        Storage.MoveFile(temp, actual);
        return true;
    }

    /// <summary>
    /// Adds the consequences of a failure to a plain load: unreadable blocks saving, damaged moves
    /// the file out of the way.
    /// </summary>
    private object? LoadCopy(DataSourceFileKind kind)
    {
        var path = GetAbsolutePath(kind);
        var model = Load(path, out var failure);
        switch (failure)
        {
            case CopyFailure.Unreadable:
                _readFailed = true;
                break;
            case CopyFailure.Damaged:
                SetAside(path);
                break;
        }

        return model;
    }

    /// <summary>
    /// Returns null for every failure and tells the reasons apart through the out value. A missing
    /// file and an unsupported serializer both report None, so neither blocks saving nor sets a
    /// file aside.
    /// </summary>
    private object? Load(string path, out CopyFailure failure)
    {
        failure = CopyFailure.None;
        if (!Storage.FileExists(path))
        {
            return null;
        }

        try
        {
            var stream = Storage.OpenFile(path);
            try
            {
                if (TryDeserializeFromStream(Serializer, stream, out var model) || TryDeserializeFromStreamAsText(Serializer, stream, out model))
                {
                    return model;
                }
            }
            finally
            {
                stream.Dispose();
            }

            EngineLog.Error("Unsupported serializer type: " + Serializer.GetType().FullName);
        }
        catch (Exception exception) when (IsInputOutputError(exception))
        {
            // The content may be intact behind a lock or a permission, so the file must not be
            // replaced.
            failure = CopyFailure.Unreadable;
            LogFailure("Failed to load file '" + path + "'. See below for details.", exception);
        }
        catch (Exception exception)
        {
            // The file was opened but its content could not be turned into a model, as with a
            // truncated file.
            failure = CopyFailure.Damaged;
            LogFailure("Failed to deserialize object from file '" + path + "'. See below for details.", exception);
        }

        return null;
    }

    /// <summary>
    /// Moving a damaged file away keeps the next save from turning it into the backup and deleting
    /// the good one. If the move fails, _readFailed blocks saving instead.
    /// </summary>
    private void SetAside(string path)
    {
        try
        {
            var aside = path + UNREADABLE_COPY_SUFFIX;
            // Only the latest damaged file is kept for each copy; an earlier one gives way.
            Storage.DeleteFile(aside);
            Storage.MoveFile(path, aside);
        }
        catch (Exception exception) when (IsInputOutputError(exception))
        {
            // The copy then stays where it is; the next save still puts a whole copy beside it.
            _readFailed = true;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            Storage.DeleteFile(path);
        }
        catch (Exception exception) when (IsInputOutputError(exception))
        {
            // A partial temporary copy fails to load and the next save overwrites it.
        }
    }

    /// <summary>
    /// Rejects an undefined enum value with an exception before files are chosen by it.
    /// </summary>
    private DataSourceBackupMode CheckBackupMode()
    {
        return BackupMode is DataSourceBackupMode.Disabled or DataSourceBackupMode.KeepPreviousCopy
            ? BackupMode
            : throw new NotSupportedException("Backup mode '" + BackupMode + "' is not supported.");
    }

    /// <summary>
    /// Puts the kind between name and extension in the same folder: Settings.dat gives
    /// Settings_bak.dat and Settings_tmp.dat. GetAbsolutePath must have set _absolutePath first.
    /// </summary>
    private string CopyPath(string kind)
    {
        var actual = _absolutePath!;
        var folder = System.IO.Path.GetDirectoryName(actual) ?? string.Empty;
        return System.IO.Path.Combine(folder, System.IO.Path.GetFileNameWithoutExtension(actual)) + "_" + kind + System.IO.Path.GetExtension(actual);
    }

    // A file that ends too early is damaged data, not a failing device.
    private static bool IsInputOutputError(Exception exception) =>
        exception is UnauthorizedAccessException || (exception is IOException && exception is not EndOfStreamException);

    /// <summary>
    /// Keeps a file that could not be reached apart from one whose content is bad, since LoadCopy
    /// treats them differently.
    /// </summary>
    private enum CopyFailure
    {
        None,
        Unreadable,
        Damaged,
    }
}
