using System.Collections.Generic;

namespace Http;

/// <summary>Makes requests against one base address with shared default headers.</summary>
public interface IHttpClient
{
    Dictionary<string, string> Headers { get; }

    IHttpGetRequest Get(string url);

    IHttpPostRequest Post(string url, string postData);

    IHttpDownloadFileRequest DownloadFile(string url, string outputPath);
}
