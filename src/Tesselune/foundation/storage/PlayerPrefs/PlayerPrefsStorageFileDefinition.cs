using System;

namespace Strata.IO.Storages.PlayerPrefs;

/// <summary>An item kept as one text entry of the preference store.</summary>
public class PlayerPrefsStorageFileDefinition : IStorageFileDefinition
{
    public readonly string PlayerPrefsKey;
    public readonly Type DataType;

    public PlayerPrefsStorageFileDefinition(string key, Type dataType)
    {
        KeyValueDefinitionGuard.Check(key, dataType);
        PlayerPrefsKey = key;
        DataType = dataType;
    }

    public string FileId => PlayerPrefsKey;

    public string StorageId => PlayerPrefsStorage.ID;
}
