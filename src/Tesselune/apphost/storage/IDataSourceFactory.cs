namespace Modules.Strata.Storage;

/// <summary>Makes the data sources that models get when nobody configured one.</summary>
public interface IDataSourceFactory
{
    IDataSource<T> CreateDefaultDataSource<T>(string? identifier)
        where T : DataModel, new();

    IDataSource<T> CreateDefaultKeyValueDataSource<T>(string? identifier, string key)
        where T : DataModel, new();

    IDataSource<T> CreateDefaultFileSystemDataSource<T>(string? identifier, string path, StorageScope scope)
        where T : DataModel, new();
}
