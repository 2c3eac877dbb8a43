namespace Http;

/// <summary>Conditional download.</summary>
public static class HttpDownloadFileRequestExtensions
{
    /// <summary>Sets "If-None-Match" to the bare tag; no tag sets nothing.</summary>
    public static IHttpDownloadFileRequest IfNonMatch(this IHttpDownloadFileRequest request, string? eTag)
    {
        request.SetHeader("If-None-Match", eTag);
        return request;
    }
}
