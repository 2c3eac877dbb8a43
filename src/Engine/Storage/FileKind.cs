namespace Tesselune.Engine;

/// <summary>What a path names.</summary>
public enum FileKind
{
    Missing = 0,
    Regular = 1,
    Directory = 2,

    /// <summary>A symbolic link, seen only when links are not followed.</summary>
    Link = 3,

    /// <summary>A FIFO, socket or device: never a stored file.</summary>
    Special = 4,

    /// <summary>The path could not be looked at (a folder on the way that may not be entered).</summary>
    Unreadable = 5,
}
