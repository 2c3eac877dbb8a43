namespace Strata.IO.Storages;

/// <summary>Tests, loads, saves and deletes the items whose definitions it is given.</summary>
public interface IStorage
{
    string Id { get; }

    bool Exists(IStorageFileDefinition fileDefinition);

    object? Load(IStorageFileDefinition fileDefinition);

    bool Save(IStorageFileDefinition fileDefinition, object? data);

    bool Delete(IStorageFileDefinition fileDefinition);
}
