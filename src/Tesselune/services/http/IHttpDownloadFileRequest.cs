namespace Http;

/// <summary>A GET whose answer body is written to a file.</summary>
public interface IHttpDownloadFileRequest : IHttpRequest<IHttpDownloadFileResponse>
{
    string OutputPath { get; }
}
