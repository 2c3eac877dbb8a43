using System;
using Strata.IO.DataProviders;
using Strata.Serializers;

namespace Strata.IO.Storages.PlayerPrefs;

/// <summary>Items as JSON texts in the preference store; saving does not flush the store to disk.</summary>
public class PlayerPrefsStorage : CommonKeyValueStorage<PlayerPrefsStorageFileDefinition>
{
    public const string ID = "PlayerPrefs_StorageId";

    public override string Id => ID;

    protected override string GetKey(PlayerPrefsStorageFileDefinition fileDefinition) => fileDefinition.PlayerPrefsKey;

    protected override Type GetDataType(PlayerPrefsStorageFileDefinition fileDefinition) => fileDefinition.DataType;

    protected override ISerializer GetSerializer() => new JsonTextSerializer();

    protected override IKeyValueDataProvider GetDataProvider() => new PlayerPrefsDataProvider();
}
