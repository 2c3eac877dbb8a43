namespace Http;

/// <summary>The answer to a POST: entity tag and body text.</summary>
public interface IHttpPostResponse : IHttpResponse
{
    string? ETag { get; }

    string? Body { get; }
}
