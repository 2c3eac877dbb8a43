/// <summary>The copies of a named storage file.</summary>
public enum StorageScope
{
    Active = 0,
    Backup = 1,
    Temp = 2,
}
