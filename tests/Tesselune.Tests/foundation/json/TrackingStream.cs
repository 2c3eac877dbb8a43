using System.IO;

namespace Tesselune.Tests.Foundation.Json;

/// <summary>A memory stream that remembers being closed and keeps its bytes readable afterwards.</summary>
internal sealed class TrackingStream : MemoryStream
{
    public TrackingStream()
    {
    }

    public TrackingStream(byte[] data)
        : base(data)
    {
    }

    public bool Closed { get; private set; }

    protected override void Dispose(bool disposing)
    {
        Closed = true;
    }
}
