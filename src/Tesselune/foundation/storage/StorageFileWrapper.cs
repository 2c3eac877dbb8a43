/*
 * Ties one data object to one file definition. All constructors end in the one taking both a
 * definition and default data, which fills in whichever is null and loads through the shared data
 * manager. Save goes back through that manager by the same definition.
 */
using Strata.IO.Storages;

namespace Strata.IO.StorageFiles;

/// <summary>Binds a data object to a file definition without making its class a singleton.</summary>
public class StorageFileWrapper<TData>
    where TData : class, IStorageFileData, new()
{
    private readonly IStorageFileDefinition _fileDefinition;

    public StorageFileWrapper()
        : this((IStorageFileDefinition?)null, null)
    {
    }

    public StorageFileWrapper(string fileId)
        : this(StorageFileUtils.GenerateDefaultFileDefinition<TData>(fileId), null)
    {
    }

    public StorageFileWrapper(IStorageFileDefinition definition)
        : this(definition, null)
    {
    }

    public StorageFileWrapper(TData defaultData)
        : this((IStorageFileDefinition?)null, defaultData)
    {
    }

    public StorageFileWrapper(string fileId, TData defaultData)
        : this(StorageFileUtils.GenerateDefaultFileDefinition<TData>(fileId), defaultData)
    {
    }

    public StorageFileWrapper(IStorageFileDefinition? definition, TData? defaultData)
    {
        var data = defaultData ?? MakeDefaultData();
        _fileDefinition = definition ?? StorageFileUtils.GenerateDefaultFileDefinition<TData>();
        // Without force, an id that is already loaded keeps its object, so a second wrapper of
        // that id shares the first one's data and its own default goes unused.
        StorageFilesDataManager.Instance.LoadData(_fileDefinition, () => data, false);
        // Null when the object held under this id is of another class.
        Data = StorageFilesDataManager.Instance.GetData<TData>(_fileDefinition);
    }

    public TData? Data { get; protected set; }

    public void Save()
    {
        StorageFilesDataManager.Instance.Save(_fileDefinition);
    }

    private static TData MakeDefaultData()
    {
        var data = new TData();
        data.ResetToDefault();
        return data;
    }
}
