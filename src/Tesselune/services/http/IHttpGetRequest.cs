namespace Http;

/// <summary>A GET whose answer body is kept as text.</summary>
public interface IHttpGetRequest : IHttpRequest<IHttpGetResponse>
{
}
