using System;
using System.Collections.Generic;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Http;

public sealed partial class EngineHttpClient
{
    /// <summary>Base of the three requests: the client's shared headers, the query parameters and the address.</summary>
    public abstract class HttpRequest<T> : IHttpRequest<T>
    {
        protected readonly EngineHttpClient httpClient;
        protected Dictionary<string, string>? headers;
        protected Dictionary<string, string>? parameters;

        protected HttpRequest(EngineHttpClient client, string url)
        {
            httpClient = client;

            // The client's own dictionary: a header set here goes with every later request of the client.
            headers = client.Headers;
            Url = url;
        }

        public virtual IHttpClient HttpClient => httpClient;

        public virtual Dictionary<string, string> Headers => headers ??= new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

        public virtual Dictionary<string, string> Parameters => parameters ??= new Dictionary<string, string>();

        public virtual string Url { get; }

        public abstract Task<T> SendAsync(CancellationToken cancellationToken);

        /// <summary>Sends the web request, disposes it and answers its code, headers and body text.</summary>
        protected async Task<(int Code, Dictionary<string, string> Headers, string? Body)> SendForTextAsync(WebRequest webRequest, CancellationToken cancellationToken)
        {
            using (webRequest)
            {
                var code = await httpClient.SendWebRequestAsync(webRequest, Headers, cancellationToken);
                return (code, GetResponseHeaders(webRequest), webRequest.downloadedText);
            }
        }

        /// <summary>The address with the parameters as an escaped query, in the order they were first set.</summary>
        public string BuildUrl()
        {
            if (parameters == null || parameters.Count == 0)
            {
                return Url;
            }

            var builder = new StringBuilder(Url.Length * 2);
            builder.Append(Url);
            var separator = Url.Contains('?', StringComparison.Ordinal) ? '&' : '?';
            foreach (var parameter in parameters)
            {
                builder.Append(separator);
                builder.Append(Uri.EscapeDataString(parameter.Key));
                builder.Append('=');
                builder.Append(Uri.EscapeDataString(parameter.Value ?? string.Empty));
                separator = '&';
            }

            return builder.ToString();
        }
    }
}
