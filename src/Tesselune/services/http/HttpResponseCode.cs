namespace Http;

/// <summary>The status codes that callers of the HTTP client tell apart.</summary>
public static class HttpResponseCode
{
    public const int Ok = 200;
    public const int NotModified = 304;
    public const int BadRequest = 400;
}
