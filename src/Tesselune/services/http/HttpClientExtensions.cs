using System;

namespace Http;

/// <summary>Default headers of a client.</summary>
public static class HttpClientExtensions
{
    private const string AuthorizationHeader = "Authorization";

    public static string? GetHeader(this IHttpClient client, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return client.Headers.TryGetValue(key, out var value) ? value : null;
    }

    public static void SetHeader(this IHttpClient client, string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        client.Headers[key] = value;
    }

    /// <summary>Sets "Authorization" to "Basic " and the token, which the caller gives in its Base64 form.</summary>
    public static void SetBasicAuthorizationToken(this IHttpClient client, string token)
    {
        client.SetHeader(AuthorizationHeader, "Basic " + token);
    }
}
