namespace Modules.AbTest;

/// <summary>The group and entity tag of a stored manifest.</summary>
public interface IAbTestManifestInfo
{
    string AbTestGroupName { get; set; }

    string? ETag { get; set; }
}
