namespace Http;

/// <summary>The answer to a download: entity tag and the file the body went to.</summary>
public interface IHttpDownloadFileResponse : IHttpResponse
{
    string? ETag { get; }

    string OutputPath { get; }
}
