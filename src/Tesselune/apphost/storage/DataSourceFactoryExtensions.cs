/*
 * Offers the factory's methods without an identifier. Each passes an empty string, which
 * DataSourceFactory replaces with the name of the model type, so two sources of one type share an
 * identifier.
 */
namespace Modules.Strata.Storage;

public static class DataSourceFactoryExtensions
{
    public static IDataSource<T> CreateDefaultDataSource<T>(this IDataSourceFactory factory)
        where T : DataModel, new() => factory.CreateDefaultDataSource<T>(string.Empty);

    public static IDataSource<T> CreateDefaultKeyValueDataSource<T>(this IDataSourceFactory factory, string key)
        where T : DataModel, new() => factory.CreateDefaultKeyValueDataSource<T>(string.Empty, key);

    public static IDataSource<T> CreateDefaultFileSystemDataSource<T>(this IDataSourceFactory factory, string path, StorageScope scope)
        where T : DataModel, new() => factory.CreateDefaultFileSystemDataSource<T>(string.Empty, path, scope);
}
