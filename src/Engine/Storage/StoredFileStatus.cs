namespace Tesselune.Engine;

/// <summary>How a read of a stored file ended.</summary>
public enum StoredFileStatus
{
    /// <summary>The bytes were read whole.</summary>
    Read = 0,

    /// <summary>Nothing is there (a link to nothing counts as nothing).</summary>
    Missing = 1,

    /// <summary>
    /// Something is there that can never be a stored file of this kind: a folder, a FIFO or device, or more
    /// bytes than the kind holds. Damage: the caller may set it aside.
    /// </summary>
    Damaged = 2,

    /// <summary>The file could not be read now (locked, access denied, a failing device); it may be whole, so it is kept.</summary>
    Failed = 3,
}
