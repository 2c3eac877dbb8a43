/*
 * Holds the naming rules and the type check that the sources and their factory share.
 */
using System;

namespace Modules.Strata.Storage;

public static class DataSourceUtilities
{
    public const string EXTENSION = ".dat";

    public static string GetIdentifierFromType<T>() => typeof(T).Name;

    public static string GetPathFromIdentifier(string identifier) => identifier + EXTENSION;

    /// <summary>
    /// Null stays null so the caller can choose a default; an object of another type throws
    /// InvalidCastException.
    /// </summary>
    public static T? ConvertToDataModel<T>(object? data)
        where T : class
    {
        return data switch
        {
            null => null,
            T typed => typed,
            _ => throw new InvalidCastException("The type if data '" + data.GetType() + "' doesn't match expected type of data model '" + typeof(T) + "'"),
        };
    }
}
