using System;
using System.Collections.Generic;
using System.Linq;
using Strata.IO.Storages;
using Tesselune.Shell;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Strata.IO.StorageFiles;

/// <summary>Keeps every loaded data object by file id and writes them all back each time the game pauses.</summary>
public class StorageFilesDataManager
{
    static StorageFilesDataManager()
    {
        ResetRegistry.Register(nameof(StorageFilesDataManager), ResetInstance);
    }

    private static StorageFilesDataManager? _instance;

    private readonly Dictionary<string, IStorageFileData> _filesDatas = new();
    private Game? _game;

    /// <summary>The one manager; made on first use, when it starts saving everything at each pause of the game.</summary>
    public static StorageFilesDataManager Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new StorageFilesDataManager();
                _instance._game = Game.Instance;
                if (_instance._game is not null)
                {
                    _instance._game.Pause += _instance.OnGamePause;
                }
            }

            return _instance;
        }
    }

    public bool IsDataLoaded(IStorageFileDefinition? definition) => definition is not null && IsDataLoaded(definition.FileId);

    public bool IsDataLoaded(string? fileId) => !string.IsNullOrEmpty(fileId) && _filesDatas.ContainsKey(fileId);

    public bool LoadData(IStorageFileDefinition definition, Func<IStorageFileData?> defaultDataFunc, bool force)
    {
        var storages = StoragesManager.Instance;
        if (!storages.IsFileRegistered(definition.FileId))
        {
            storages.RegisterFileDefinition(definition, false);
        }

        return LoadData(definition.FileId, defaultDataFunc, force);
    }

    public bool LoadData(string fileId, Func<IStorageFileData?> defaultDataFunc, bool force)
    {
        if (_filesDatas.ContainsKey(fileId) && !force)
        {
            return false;
        }

        var storages = StoragesManager.Instance;
        if (!storages.IsFileRegistered(fileId))
        {
            return false;
        }

        var loaded = storages.LoadFile(fileId);
        IStorageFileData? data;
        if (loaded is not null)
        {
            data = (IStorageFileData)loaded;
        }
        else
        {
            data = defaultDataFunc();
            if (data is null)
            {
                return false;
            }
        }

        _filesDatas[fileId] = data;
        return true;
    }

    public IStorageFileData? GetData(IStorageFileDefinition? definition) => definition is null ? null : GetData(definition.FileId);

    public IStorageFileData? GetData(string? fileId)
    {
        return !string.IsNullOrEmpty(fileId) && _filesDatas.TryGetValue(fileId, out var data) ? data : null;
    }

    public TData? GetData<TData>(IStorageFileDefinition? definition)
        where TData : class => GetData(definition) as TData;

    public TData? GetData<TData>(string? fileId)
        where TData : class => GetData(fileId) as TData;

    public bool UnloadData(IStorageFileDefinition? definition) => definition is not null && UnloadData(definition.FileId);

    public bool UnloadData(string? fileId) => !string.IsNullOrEmpty(fileId) && _filesDatas.Remove(fileId);

    /// <summary>Drops every loaded object, then deletes every registered file with all its copies.</summary>
    public void UnloadAndDeleteAllFiles()
    {
        _filesDatas.Clear();
        StoragesManager.Instance.DeleteAllFiles();
    }

    public void Save(IStorageFileDefinition? definition)
    {
        if (definition is null)
        {
            return;
        }

        Save(definition.FileId);
    }

    public void Save(string fileId)
    {
        if (PlayerFiles.AreDeleted)
        {
            return;
        }

        if (!_filesDatas.TryGetValue(fileId, out var data))
        {
            StorageLog.Error("Error! StorageFilesDataManager.Save() - file not loaded : fileId = '" + fileId + "'");
            return;
        }

        if (!StoragesManager.Instance.SaveFile(fileId, data))
        {
            StorageLog.Error("Error! StorageFilesDataManager.Save() - storage file save error : fileId = '" + fileId + "'");
        }
    }

    /// <summary>Saves every loaded object; one that fails, even by a failed move of its copies, does not keep the others from being saved.</summary>
    public void SaveAll()
    {
        // After a deletion of the player's data the loaded objects stay in memory only, for the rest of the run.
        if (PlayerFiles.AreDeleted)
        {
            return;
        }

        foreach (var entry in _filesDatas.ToArray())
        {
            bool saved;
            Exception? error = null;
            try
            {
                saved = StoragesManager.Instance.SaveFile(entry.Key, entry.Value);
            }
            catch (Exception exception)
            {
                saved = false;
                error = exception;
            }

            if (saved)
            {
                continue;
            }

            var message = "Error! StorageFilesDataManager.SaveAll() - storage file save error : fileId = '" + entry.Key + "'";
            if (error is null)
            {
                StorageLog.Error(message);
            }
            else
            {
                StorageLog.Error(message, error);
            }
        }
    }

    /// <summary>Forgets the one manager and its table, as at a new start of the process (tests).</summary>
    internal static void ResetInstance()
    {
        if (_instance?._game is { } game)
        {
            game.Pause -= _instance.OnGamePause;
        }

        _instance = null;
    }

    private void OnGamePause()
    {
        SaveAll();
    }
}
