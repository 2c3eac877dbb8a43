/*
 * Finds a source in the hub and returns it typed by its model. Without an identifier it looks
 * under the model type's name, the same default that DataSource gives itself.
 */
using System;

namespace Modules.Strata.Storage;

public static class DataSourceHubExtensions
{
    public static IDataSource<T>? GetDataSource<T>(this IDataSourceHub hub)
        where T : DataModel, new() => hub.GetDataSource<T>(DataSourceUtilities.GetIdentifierFromType<T>());

    public static IDataSource<T>? GetDataSource<T>(this IDataSourceHub hub, string identifier)
        where T : DataModel, new()
    {
        var source = hub.GetDataSource(identifier);
        // An absent source gives null, but one of another model type throws, so a mix-up is not
        // taken for absence.
        return source switch
        {
            null => null,
            IDataSource<T> typed => typed,
            _ => throw new InvalidCastException("Unable to reinterpret a data source of type " + source.GetType() + " as data source of type " + typeof(T)),
        };
    }
}
