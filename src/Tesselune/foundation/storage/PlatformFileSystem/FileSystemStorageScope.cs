namespace Strata.IO.Storages.PlatformFileSystem;

/// <summary>Where a file definition's path is rooted.</summary>
public enum FileSystemStorageScope
{
    None = 0,
    Internal = 1,
    External = 2,
    Native = 3,
}
