using System;

namespace Strata.IO.Storages.InMemoryKeyValue;

/// <summary>An item kept in memory for the life of the process.</summary>
public class InMemoryKeyValueStorageFileDefinition : IStorageFileDefinition
{
    public readonly string Key;
    public readonly Type DataType;

    public InMemoryKeyValueStorageFileDefinition(string key, Type dataType)
    {
        KeyValueDefinitionGuard.Check(key, dataType);
        Key = key;
        DataType = dataType;
    }

    public string FileId => Key;

    public string StorageId => InMemoryKeyValueStorage.ID;
}
