/*
 * Pairs a read's status with its bytes and problem text; the ready-made results without content
 * hold an empty array, so their bytes can be measured or looped over without a null check.
 */
using System;

namespace Tesselune.Engine;

/// <summary>The outcome of <see cref="StoredFile.Read"/>: the bytes when read, else why not.</summary>
public readonly record struct StoredFileRead(StoredFileStatus Status, byte[] Bytes, string? Problem)
{
    public static StoredFileRead Missing { get; } = new(StoredFileStatus.Missing, Array.Empty<byte>(), null);

    public bool IsRead => Status == StoredFileStatus.Read;

    internal static StoredFileRead Damaged(string problem) => new(StoredFileStatus.Damaged, Array.Empty<byte>(), problem);

    internal static StoredFileRead Failed(string problem) => new(StoredFileStatus.Failed, Array.Empty<byte>(), problem);
}
