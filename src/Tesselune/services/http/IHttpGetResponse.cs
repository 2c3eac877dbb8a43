namespace Http;

/// <summary>The answer to a GET: entity tag and body text.</summary>
public interface IHttpGetResponse : IHttpResponse
{
    string? ETag { get; }

    string? Body { get; }
}
