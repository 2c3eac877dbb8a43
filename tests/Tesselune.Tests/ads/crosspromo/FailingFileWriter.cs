/*
 * Throws the disk-full error on demand in place of cache writes, and hands other calls to the real
 * CacheFileWriter.
 */
using System.IO;
using CrossPromo.Cache;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>Acts out a full disk: the next writes fail with the disk-full result code.</summary>
public sealed class FailingFileWriter : ICacheFileWriter
{
    /// <summary>
    /// Counts down with each failure: at 2, the first two calls throw and the third creates the
    /// directory.
    /// </summary>
    public int FailDirectories { get; set; }

    /// <summary>
    /// Unlike the directory counter, this stays in force until it is reset.
    /// </summary>
    public bool FailWrites { get; set; }

    /// <summary>
    /// Includes the failed calls, since it is raised before the check.
    /// </summary>
    public int DirectoryCalls { get; private set; }

    public void CreateDirectory(string path)
    {
        DirectoryCalls++;
        if (FailDirectories > 0)
        {
            FailDirectories--;
            throw new IOException("There is not enough space on the disk.", ContentProvider.ErrorDiskFull);
        }

        CacheFileWriter.Instance.CreateDirectory(path);
    }

    public void WriteAllText(string path, string text)
    {
        if (FailWrites)
        {
            throw new IOException("There is not enough space on the disk.", ContentProvider.ErrorDiskFull);
        }

        CacheFileWriter.Instance.WriteAllText(path, text);
    }
}
