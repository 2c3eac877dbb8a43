using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Http;

public sealed partial class EngineHttpClient
{
    private const string ContentTypeHeader = "Content-Type";
    private const string DefaultContentType = "application/json";

    /// <summary>A GET whose body is kept in memory.</summary>
    public sealed class HttpGetRequest : HttpRequest<IHttpGetResponse>, IHttpGetRequest
    {
        public HttpGetRequest(EngineHttpClient client, string url)
            : base(client, url)
        {
        }

        public override async Task<IHttpGetResponse> SendAsync(CancellationToken cancellationToken)
        {
            var (code, headers, body) = await SendForTextAsync(WebRequest.Get(BuildUrl()), cancellationToken);
            return new HttpGetResponse(code, headers, body);
        }
    }

    /// <summary>A POST of raw UTF-8 text, typed by the "Content-Type" header or as JSON.</summary>
    public sealed class HttpPostRequest : HttpRequest<IHttpPostResponse>, IHttpPostRequest
    {
        public HttpPostRequest(EngineHttpClient client, string url, string postData)
            : base(client, url)
        {
            PostData = postData;
        }

        public HttpPostRequest(EngineHttpClient client, string url)
            : this(client, url, string.Empty)
        {
        }

        public string PostData { get; set; }

        public override async Task<IHttpPostResponse> SendAsync(CancellationToken cancellationToken)
        {
            var contentType = Headers.TryGetValue(ContentTypeHeader, out var type) && type != null ? type : DefaultContentType;
            var (code, headers, body) = await SendForTextAsync(WebRequest.Post(BuildUrl(), PostData ?? string.Empty, contentType), cancellationToken);
            return new HttpPostResponse(code, headers, body);
        }
    }

    /// <summary>A GET whose body goes to a file; the file is removed when the answer is not worth keeping.</summary>
    public sealed class HttpDownloadFileRequest : HttpRequest<IHttpDownloadFileResponse>, IHttpDownloadFileRequest
    {
        public HttpDownloadFileRequest(EngineHttpClient client, string url, string outputPath)
            : base(client, url)
        {
            OutputPath = outputPath;
        }

        public string OutputPath { get; }

        public override async Task<IHttpDownloadFileResponse> SendAsync(CancellationToken cancellationToken)
        {
            using var request = WebRequest.Get(BuildUrl());
            request.downloadPath = OutputPath;
            int code;
            try
            {
                code = await httpClient.SendWebRequestAsync(request, Headers, cancellationToken);
            }
            catch
            {
                DeleteFile(OutputPath);
                throw;
            }

            // 400 keeps its body: a caller may read the server's explanation there.
            if (code < 0 || code == HttpResponseCode.NotModified || code > HttpResponseCode.BadRequest)
            {
                DeleteFile(OutputPath);
            }

            return new HttpDownloadFileResponse(code, GetResponseHeaders(request), OutputPath);
        }
    }
}
