using System.Collections.Generic;

namespace Http;

public sealed partial class EngineHttpClient
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    /// <summary>The code and headers every answer has.</summary>
    public abstract class HttpResponse : IHttpResponse
    {
        protected HttpResponse(int code, IReadOnlyDictionary<string, string>? headers)
        {
            ResponseCode = code;
            Headers = headers ?? NoHeaders;
        }

        public string? ETag => this.GetHeader(ETagHeader);

        public int ResponseCode { get; }

        public IReadOnlyDictionary<string, string> Headers { get; }
    }

    /// <summary>The answer to a GET.</summary>
    public sealed class HttpGetResponse : HttpResponse, IHttpGetResponse
    {
        public HttpGetResponse(int code, IReadOnlyDictionary<string, string>? headers, string? body)
            : base(code, headers)
        {
            Body = body;
        }

        public string? Body { get; }
    }

    /// <summary>The answer to a POST.</summary>
    public sealed class HttpPostResponse : HttpResponse, IHttpPostResponse
    {
        public HttpPostResponse(int code, IReadOnlyDictionary<string, string>? headers, string? body)
            : base(code, headers)
        {
            Body = body;
        }

        public string? Body { get; }
    }

    /// <summary>The answer to a download; the path is reported also when the file was removed.</summary>
    public sealed class HttpDownloadFileResponse : HttpResponse, IHttpDownloadFileResponse
    {
        public HttpDownloadFileResponse(int code, IReadOnlyDictionary<string, string>? headers, string outputPath)
            : base(code, headers)
        {
            OutputPath = outputPath;
        }

        public string OutputPath { get; }
    }
}
