/*
 * Routes each storage operation through two lookups: file id to definition, then the definition's
 * StorageId to the storage that does the work. The overloads taking an id find the definition and
 * hand over to those taking a definition, which also accept one that was never registered. A
 * failed lookup is logged and returned as false or null, not thrown. The constructor registers the
 * built-in storages; registering a definition makes it reachable by id and includes it in
 * DeleteAllFiles.
 */
using System.Collections.Generic;
using Strata.IO.Storages;
using Strata.IO.Storages.InMemoryKeyValue;
using Strata.IO.Storages.PlatformFileSystem;
using Strata.IO.Storages.PlayerPrefs;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Strata.IO.StorageFiles;

/// <summary>The registry of storages and file definitions that routes every storage operation by id.</summary>
public class StoragesManager
{
    static StoragesManager()
    {
        ResetRegistry.Register(nameof(StoragesManager), ResetInstance);
    }

    private static StoragesManager? _instance;

    private readonly Dictionary<string, IStorage> _storages = new();
    /// <summary>
    /// Holds the same ids as the definitions dictionary, in order of first registration, because a
    /// Dictionary promises no enumeration order.
    /// </summary>
    private readonly List<string> _fileIdsInOrder = new();
    private readonly Dictionary<string, IStorageFileDefinition> _filesDefinitions = new();

    public StoragesManager()
    {
        RegisterStorage(new PlatformFileSystemStorage(), false);
        RegisterStorage(new PlayerPrefsStorage(), false);
        RegisterStorage(new InMemoryKeyValueStorage(), false);
    }

    public static StoragesManager Instance => _instance ??= new StoragesManager();

    public bool RegisterStorage(IStorage storage, bool force)
    {
        // Without force the first storage under an id stays; with force the newcomer replaces it
        // and later operations of that id's files go to it.
        if (_storages.ContainsKey(storage.Id) && !force)
        {
            StorageLog.Error("Failed to register a storage with id = '" + storage.Id + "' because another storage with same id is already registered.");
            return false;
        }

        _storages[storage.Id] = storage;
        return true;
    }

    public bool RegisterFileDefinition(IStorageFileDefinition definition, bool force)
    {
        var fileId = definition.FileId;
        if (_filesDefinitions.ContainsKey(fileId))
        {
            if (!force)
            {
                StorageLog.Error("Failed to register a storage file definition with id = '" + fileId + "' because another one with same id is already registered.");
                return false;
            }
        }
        else
        {
            // Only a new id is appended, so each id is listed once and a forced replacement keeps
            // its place: registering A, B and then A with force leaves A, B, with A's new
            // definition.
            _fileIdsInOrder.Add(fileId);
        }

        _filesDefinitions[fileId] = definition;
        return true;
    }

    public bool IsFileRegistered(IStorageFileDefinition definition) => definition is not null && IsFileRegistered(definition.FileId);

    /// <summary>
    /// Null gives false here, since ContainsKey would throw on a null key.
    /// </summary>
    public bool IsFileRegistered(string fileId) => fileId is not null && _filesDefinitions.ContainsKey(fileId);

    public bool SaveFile(string fileId, object? data)
    {
        if (FindDefinition(fileId) is not { } definition)
        {
            StorageLog.Error("Failed to save file with id = '" + fileId + "' because it's not registered");
            return false;
        }

        return SaveFile(definition, data);
    }

    public bool SaveFile(IStorageFileDefinition definition, object? data)
    {
        // The check sits in the overload that both save paths reach, so saving by id is stopped
        // too. Loading and deleting have no such check and still work after a deletion.
        if (PlayerFiles.AreDeleted)
        {
            // The player's data were deleted in this run: the next start begins afresh, so nothing is written.
            EngineLog.Warning("Storage", "The player's data were deleted; '" + definition.FileId + "' is not saved.");
            return false;
        }

        if (FindStorage(definition) is not { } storage)
        {
            StorageLog.Error("Failed to save file (id = '" + definition.FileId + "') because storage with id = '" + definition.StorageId + "' is not registered");
            return false;
        }

        return storage.Save(definition, data);
    }

    public object? LoadFile(string fileId)
    {
        if (FindDefinition(fileId) is not { } definition)
        {
            StorageLog.Error("Failed to load file with id = '" + fileId + "' because it's not registered");
            return null;
        }

        return LoadFile(definition);
    }

    public object? LoadFile(IStorageFileDefinition definition)
    {
        if (FindStorage(definition) is not { } storage)
        {
            StorageLog.Error("Failed to load file (id = '" + definition.FileId + "') because storage with id = '" + definition.StorageId + "' is not registered");
            return null;
        }

        // Null from the storage and null from a failed lookup look alike to the caller; only the
        // lookup failures are logged here.
        return storage.Load(definition);
    }

    /// <summary>The untyped load; an object of another class is a type error.</summary>
    public T? LoadFile<T>(string fileId)
        where T : class => (T?)LoadFile(fileId);

    /// <summary>
    /// A direct cast: null passes through, while an object of another class throws
    /// InvalidCastException.
    /// </summary>
    public T? LoadFile<T>(IStorageFileDefinition definition)
        where T : class => (T?)LoadFile(definition);

    public bool DeleteFile(string fileId)
    {
        if (FindDefinition(fileId) is not { } definition)
        {
            StorageLog.Error("Failed to delete file with id = '" + fileId + "' because it's not registered");
            return false;
        }

        return DeleteFile(definition);
    }

    public bool DeleteFile(IStorageFileDefinition definition)
    {
        if (FindStorage(definition) is not { } storage)
        {
            StorageLog.Error("Failed to delete file (id = '" + definition.FileId + "') because storage with id = '" + definition.StorageId + "' is not registered");
            return false;
        }

        return storage.Delete(definition);
    }

    public bool FileExists(string fileId)
    {
        if (FindDefinition(fileId) is not { } definition)
        {
            StorageLog.Error("Failed to check existence of file with id = '" + fileId + "' because it's not registered");
            return false;
        }

        return FileExists(definition);
    }

    public bool FileExists(IStorageFileDefinition definition)
    {
        // An unknown storage also answers false, so a caller can tell it from an absent file only
        // by the log.
        if (FindStorage(definition) is not { } storage)
        {
            StorageLog.Error("Failed to check existence of file (id = '" + definition.FileId + "') because storage with id = '" + definition.StorageId + "' is not registered");
            return false;
        }

        return storage.Exists(definition);
    }

    public void DeleteAllFiles()
    {
        // Runs over a snapshot, so a registration made during a deletion does not break the
        // enumeration. A false result is ignored and the loop goes on, but an exception from a
        // storage ends it. The definitions stay registered, so the files can be saved or loaded by
        // id afterwards as far as the other checks allow.
        foreach (var fileId in _fileIdsInOrder.ToArray())
        {
            DeleteFile(_filesDefinitions[fileId]);
        }
    }

    /// <summary>Forgets the one registry, so the next use starts with the built-in storages only (tests).</summary>
    internal static void ResetInstance()
    {
        _instance = null;
    }

    private IStorageFileDefinition? FindDefinition(string fileId)
    {
        return fileId is not null && _filesDefinitions.TryGetValue(fileId, out var definition) ? definition : null;
    }

    private IStorage? FindStorage(IStorageFileDefinition definition)
    {
        // A definition without a StorageId counts as having no storage; looking up a null key
        // would throw.
        return definition.StorageId is { } id && _storages.TryGetValue(id, out var storage) ? storage : null;
    }
}
