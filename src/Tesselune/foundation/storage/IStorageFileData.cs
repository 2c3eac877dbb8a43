namespace Strata.IO.StorageFiles;

/// <summary>A stored data object.</summary>
public interface IStorageFileData
{
    /// <summary>Puts the object into its first-start state.</summary>
    void ResetToDefault();
}
