using System.Collections.Generic;

namespace Http;

/// <summary>A request not yet sent: its client, headers, query parameters and address.</summary>
public interface IHttpRequest<T> : IHttpOperation<T>
{
    IHttpClient HttpClient { get; }

    Dictionary<string, string> Headers { get; }

    Dictionary<string, string> Parameters { get; }

    string Url { get; }
}
