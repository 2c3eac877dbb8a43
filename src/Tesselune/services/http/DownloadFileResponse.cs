namespace Http;

/// <summary>How one queued download ended: the code, and the path and tag when the file is there.</summary>
public sealed class DownloadFileResponse
{
    public readonly int ResponseCode;
    public readonly string? Path;
    public readonly string? ETag;

    public DownloadFileResponse(int responseCode, string? path, string? eTag)
    {
        ResponseCode = responseCode;
        Path = path;
        ETag = eTag;
    }
}
