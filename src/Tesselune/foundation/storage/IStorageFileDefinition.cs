namespace Strata.IO.Storages;

/// <summary>Names one stored item and the storage that holds it.</summary>
public interface IStorageFileDefinition
{
    string FileId { get; }

    string StorageId { get; }
}
