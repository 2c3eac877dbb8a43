namespace Modules.Strata.Storage;

/// <summary>Storage folders by scope, the open data sources and the factory of default ones.</summary>
public interface IStorageService
{
    IDataSourceHub DataSources { get; }

    IDataSourceFactory DataSourceFactory { get; }

    string GetScopeLocation(StorageScope scope);
}
