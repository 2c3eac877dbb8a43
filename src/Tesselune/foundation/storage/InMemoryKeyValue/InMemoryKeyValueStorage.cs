/*
 * Binds the shared key-value storage to JSON text and a dictionary in memory, by overrides that
 * supply the key, type, serializer and provider.
 */
using System;
using Strata.IO.DataProviders;
using Strata.Serializers;

namespace Strata.IO.Storages.InMemoryKeyValue;

/// <summary>Items as JSON texts in memory; they last until the process ends.</summary>
public class InMemoryKeyValueStorage : CommonKeyValueStorage<InMemoryKeyValueStorageFileDefinition>
{
    public const string ID = "InMemoryKeyValue_StorageId";

    public override string Id => ID;

    protected override string GetKey(InMemoryKeyValueStorageFileDefinition fileDefinition) => fileDefinition.Key;

    protected override Type GetDataType(InMemoryKeyValueStorageFileDefinition fileDefinition) => fileDefinition.DataType;

    protected override ISerializer GetSerializer() => new JsonTextSerializer();

    /// <summary>
    /// Each call makes a provider with its own empty dictionary, so items are visible only through
    /// the provider they were written to.
    /// </summary>
    protected override IKeyValueDataProvider GetDataProvider() => new InMemoryKeyValueDataProvider();
}
