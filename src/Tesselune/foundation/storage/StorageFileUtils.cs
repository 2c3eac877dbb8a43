/*
 * Supplies the fallback file id and definition for a data class, so a caller that names neither
 * still gets a file tied to that class.
 */
using Strata.IO.Storages.PlatformFileSystem;

namespace Strata.IO.StorageFiles;

/// <summary>The default file id and file definition of a data class.</summary>
public static class StorageFileUtils
{
    public const string DefaultVersion = "default";

    /// <summary>
    /// Uses the simple class name: PlayerData gives "PlayerData_FileId", so renaming the class
    /// changes the id.
    /// </summary>
    public static string GenerateDefaultFileId<T>() => typeof(T).Name + "_FileId";

    public static PlatformFileSystemStorageFileDefinition GenerateDefaultFileDefinition<T>(string fileId)
    {
        return new PlatformFileSystemStorageFileDefinition(fileId, typeof(T), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);
    }

    public static PlatformFileSystemStorageFileDefinition GenerateDefaultFileDefinition<T>() => GenerateDefaultFileDefinition<T>(GenerateDefaultFileId<T>());
}
