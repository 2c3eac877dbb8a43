namespace Strata.IO.Storages.PlatformFileSystem;

/// <summary>The three copies a file definition can have.</summary>
public enum FileReplicaType
{
    Current = 0,
    Backup = 1,
    Temp = 2,
}
