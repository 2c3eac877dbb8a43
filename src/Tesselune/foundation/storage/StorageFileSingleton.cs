using System;
using System.IO;
using System.Linq;
using Newtonsoft.Json;
using Strata.IO.Storages;
using Strata.IO.Storages.PlatformFileSystem;
using Tesselune.Engine;

namespace Strata.IO.StorageFiles;

/// <summary>
/// A stored data object with one instance, loaded from its storage file on first use, or made with its defaults
/// when no copy can be read; it is saved with every other loaded data object each time the game pauses.
/// </summary>
public abstract class StorageFileSingleton<T> : IStorageFileData
    where T : StorageFileSingleton<T>, new()
{
    static StorageFileSingleton()
    {
        ResetRegistry.Register("StorageFileSingleton<" + typeof(T).Name + ">", ResetInstance);
    }

    public const string UNREADABLE_COPY_SUFFIX = PlatformFileSystemStorage.UNREADABLE_COPY_SUFFIX;

    private static T? _instance;

    [JsonIgnore]
    private IStorageFileDefinition? _fileDefinition;

    protected StorageFileSingleton()
    {
    }

    /// <summary>The one instance of T.</summary>
    [JsonIgnore]
    public static T Instance
    {
        get
        {
            // Once every stored object has been dropped (the user's data deleted), the next use makes it afresh.
            if (_instance is not null && StorageFilesDataManager.Instance.IsDataLoaded(_instance._fileDefinition))
            {
                return _instance;
            }

            return LoadInstance();
        }
    }

    /// <summary>Whether the instance is in memory; reading this never loads it.</summary>
    [JsonIgnore]
    public static bool IsLoaded => _instance is not null && StorageFilesDataManager.Instance.IsDataLoaded(_instance._fileDefinition);

    // Apart from the getter: the load's lambda captures locals, and its closure would be allocated on every read.
    private static T LoadInstance()
    {
        var fresh = new T();
        var definition = fresh.GetFileDefinition() ?? StorageFileUtils.GenerateDefaultFileDefinition<T>();
        fresh._fileDefinition = definition;
        StorageFilesDataManager.Instance.LoadData(definition, () =>
        {
            fresh.FoundUnreadableCopies = SetAsideUnreadableCopies(definition);
            fresh.ResetToDefault();
            return fresh;
        }, false);

        var instance = StorageFilesDataManager.Instance.GetData<T>(definition)
            ?? throw new InvalidOperationException("The file id '" + definition.FileId + "' holds no " + typeof(T).FullName + ".");
        instance._fileDefinition = definition;
        _instance = instance;
        instance.OnAfterLoad();
        return instance;
    }

    [JsonProperty("storageFileVersion", Order = 23)]
    public virtual string StorageFileVersion => StorageFileUtils.DefaultVersion;

    /// <summary>The definition this object was loaded with.</summary>
    [JsonIgnore]
    protected IStorageFileDefinition? FileDefinition => _fileDefinition;

    /// <summary>
    /// True while this object is made with its defaults because stored copies exist but none could be read,
    /// as opposed to a first start with no copy at all.
    /// </summary>
    [JsonIgnore]
    protected bool FoundUnreadableCopies { get; private set; }

    /// <summary>
    /// True when a stored copy could not be read in this run (locked, access denied): the copies are kept as they
    /// are and nothing is saved over them until the next run reads them again.
    /// </summary>
    [JsonIgnore]
    public bool IsSavingHeld => _fileDefinition is PlatformFileSystemStorageFileDefinition { ReadFailed: true };

    public abstract void ResetToDefault();

    public void Save()
    {
        StorageFilesDataManager.Instance.Save(_fileDefinition);
    }

    /// <summary>Saves at once; false when the stored copy could not be written.</summary>
    public bool TrySave() => _fileDefinition is not null && StoragesManager.Instance.SaveFile(_fileDefinition, this);

    /// <summary>Forgets the one instance, as at a new start of the process (tests).</summary>
    internal static void ResetInstance()
    {
        _instance = null;
    }

    protected virtual IStorageFileDefinition? GetFileDefinition() => null;

    protected virtual void OnAfterLoad()
    {
    }

    // Copies that fail to load are kept under another name: the next save would otherwise overwrite them.
    private static bool SetAsideUnreadableCopies(IStorageFileDefinition definition)
    {
        if (definition is not PlatformFileSystemStorageFileDefinition)
        {
            return StoragesManager.Instance.FileExists(definition);
        }

        if (((PlatformFileSystemStorageFileDefinition)definition).ReadFailed)
        {
            // Not damage: the copies stay in place, and this run keeps its defaults in memory only.
            return true;
        }

        var storage = new PlatformFileSystemStorage();
        var replicas = new[] { FileReplicaType.Current, FileReplicaType.Backup, FileReplicaType.Temp };
        if (!replicas.Any(replica => storage.Exists(definition, replica)))
        {
            // Copies set aside by an earlier run that ended before its first save still mean this is no first start.
            var typed = (PlatformFileSystemStorageFileDefinition)definition;
            return replicas.Any(replica => File.Exists(storage.GetPath(typed, replica) + UNREADABLE_COPY_SUFFIX));
        }

        try
        {
            var moved = storage.MoveCopiesAside(definition, UNREADABLE_COPY_SUFFIX);
            StorageLog.Error("No copy of '" + definition.FileId + "' could be read; starting from defaults. The copies were kept as: " + string.Join(", ", moved));
        }
        catch (Exception exception)
        {
            StorageLog.Error("No copy of '" + definition.FileId + "' could be read; starting from defaults. The copies could not be moved aside.", exception);
        }

        return true;
    }
}
