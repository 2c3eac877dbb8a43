/*
 * Builds ready-to-use sources by pairing a storage with a serializer: files with BSON, preferences
 * with JSON text. A null or empty identifier is replaced before it is used, since the default file
 * path is derived from it.
 */
using Modules.Strata.Serialization;

namespace Modules.Strata.Storage;

/// <summary>By default a model is a BSON file in the Roaming folder named after its type, kept with a backup copy.</summary>
public class DataSourceFactory : IDataSourceFactory
{
    public bool AllowFallbackToPlayerPrefs { get; set; }

    public IDataSource<T> CreateDefaultDataSource<T>(string? identifier)
        where T : DataModel, new()
    {
        // Resolved first because the path needs it: a model type named Settings with no identifier
        // gives Settings.dat.
        identifier = IdentifierOf<T>(identifier);
        return CreateDefaultFileSystemDataSource<T>(identifier, DataSourceUtilities.GetPathFromIdentifier(identifier), StorageScope.Roaming);
    }

    /// <summary>
    /// The identifier names the source, while the key alone decides where the text is stored.
    /// </summary>
    public IDataSource<T> CreateDefaultKeyValueDataSource<T>(string? identifier, string key)
        where T : DataModel, new() =>
        new KeyValueDataSource<T>(IdentifierOf<T>(identifier), key, new PlayerPrefsStorage(), new JsonTextSerializer());

    public IDataSource<T> CreateDefaultFileSystemDataSource<T>(string? identifier, string path, StorageScope scope)
        where T : DataModel, new() =>
        new FileSystemDataSource<T>(IdentifierOf<T>(identifier), path, new CommonFileSystemStorage(), new BsonSerializer(), scope, DataSourceBackupMode.KeepPreviousCopy);

    private static string IdentifierOf<T>(string? identifier) =>
        string.IsNullOrEmpty(identifier) ? DataSourceUtilities.GetIdentifierFromType<T>() : identifier;
}
