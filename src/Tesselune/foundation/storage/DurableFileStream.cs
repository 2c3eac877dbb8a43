using System.IO;

namespace Strata.IO.DataProviders;

/// <summary>A file opened for writing whose close first pushes its bytes to the disk, not only to the system's cache.</summary>
internal sealed class DurableFileStream : FileStream
{
    private bool _flushed;

    public DurableFileStream(string path)
        : base(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read)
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
