using System.IO;
using Tesselune.Engine;

namespace Strata.IO.DataProviders;

/// <summary>
/// A new file opened for writing whose close first pushes its bytes to the disk, not only to the system's cache.
/// Whatever had the name before is removed first and the file created exclusively, so it is never a link's target.
/// </summary>
internal sealed class DurableFileStream : FileStream
{
    private bool _flushed;

    public DurableFileStream(string path)
        : base(StoredFile.ClearForNewFile(path), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Read)
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_flushed)
        {
            _flushed = true;
            try
            {
                Flush(true);
            }
            finally
            {
                base.Dispose(disposing);
            }

            return;
        }

        base.Dispose(disposing);
    }
}
