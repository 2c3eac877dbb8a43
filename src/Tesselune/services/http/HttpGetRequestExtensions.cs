namespace Http;

/// <summary>Conditional GET.</summary>
public static class HttpGetRequestExtensions
{
    /// <summary>Sets "If-None-Match" to the tag in double quotes, as the header's grammar wants.</summary>
    public static IHttpGetRequest IfNonMatch(this IHttpGetRequest request, string? eTag)
    {
        request.SetHeader("If-None-Match", "\"" + eTag + "\"");
        return request;
    }
}
