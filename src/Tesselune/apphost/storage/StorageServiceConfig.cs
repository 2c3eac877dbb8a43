namespace Modules.Strata.Storage;

/// <summary>The hub and factory the storage service takes when it runs.</summary>
public class StorageServiceConfig
{
    public IDataSourceHub DataSources { get; } = new DataSourceHub();

    public IDataSourceFactory DataSourceFactory { get; set; } = new DataSourceFactory();
}
