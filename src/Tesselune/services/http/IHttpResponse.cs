using System.Collections.Generic;

namespace Http;

/// <summary>An answer: its status code (or a negative code when no answer arrived) and headers.</summary>
public interface IHttpResponse
{
    int ResponseCode { get; }

    IReadOnlyDictionary<string, string> Headers { get; }
}
