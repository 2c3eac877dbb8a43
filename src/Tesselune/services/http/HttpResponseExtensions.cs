/*
 * Looks up one header of an answer; a missing header gives null, while a null key throws.
 */
using System;

namespace Http;

/// <summary>Headers of an answer.</summary>
public static class HttpResponseExtensions
{
    public static string? GetHeader(this IHttpResponse response, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return response.Headers.TryGetValue(key, out var value) ? value : null;
    }
}
