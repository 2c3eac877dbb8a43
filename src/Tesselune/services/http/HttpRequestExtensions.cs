using System;
using System.Globalization;

namespace Http;

/// <summary>Headers and query parameters of a request; each returns the request so that calls chain.</summary>
public static class HttpRequestExtensions
{
    private const string AuthorizationHeader = "Authorization";

    public static string? GetHeader<T>(this IHttpRequest<T> request, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return request.Headers.TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>Sets the header; a null value changes nothing.</summary>
    public static IHttpRequest<T> SetHeader<T>(this IHttpRequest<T> request, string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
        {
            request.Headers[key] = value;
        }

        return request;
    }

    public static string? GetParameter<T>(this IHttpRequest<T> request, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return request.Parameters.TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>Sets the query parameter; a null value changes nothing.</summary>
    public static IHttpRequest<T> SetParameter<T>(this IHttpRequest<T> request, string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
        {
            request.Parameters[key] = value;
        }

        return request;
    }

    public static IHttpRequest<T> SetParameter<T>(this IHttpRequest<T> request, string key, int value)
    {
        return request.SetParameter(key, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Copies the client's "Authorization" header onto the request when the client has one.</summary>
    public static IHttpRequest<T> UseAuthorizationHeader<T>(this IHttpRequest<T> request)
    {
        var authorization = request.HttpClient.GetHeader(AuthorizationHeader);
        if (!string.IsNullOrEmpty(authorization))
        {
            request.SetHeader(AuthorizationHeader, authorization);
        }

        return request;
    }
}
