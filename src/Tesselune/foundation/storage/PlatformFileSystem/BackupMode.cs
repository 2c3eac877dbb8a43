namespace Strata.IO.Storages.PlatformFileSystem;

/// <summary>The copies kept of a stored file.</summary>
public enum BackupMode
{
    Disabled = 0,
    KeepPreviousCopy = 1,
}
