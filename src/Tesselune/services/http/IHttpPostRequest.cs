namespace Http;

/// <summary>A POST with a raw text body.</summary>
public interface IHttpPostRequest : IHttpRequest<IHttpPostResponse>
{
    string PostData { get; set; }
}
