/*
 * Rejects a missing key or type before a definition stores it; both key-value definition
 * constructors call it first.
 */
using System;

namespace Strata.IO.Storages;

/// <summary>The argument checks shared by the key-value file definitions.</summary>
internal static class KeyValueDefinitionGuard
{
    public static void Check(string? key, Type? dataType)
    {
        if (string.IsNullOrEmpty(key))
        {
            // An empty key throws the same exception type as a null one.
            throw new ArgumentNullException("key", "Argument 'key' cannot be null or empty");
        }

        if (dataType is null)
        {
            throw new ArgumentNullException(nameof(dataType));
        }
    }
}
