/*
 * Wraps the untyped GetService in typed, required and list forms. The plain forms report a missing
 * service as null or default, and the required ones throw InvalidOperationException.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Framework.Container;

/// <summary>Typed and required requests over any service provider.</summary>
public static class ServiceProviderExtension
{
    public static T? GetService<T>(this IServiceProvider provider)
    {
        // A result of another type counts as missing. For a value type the default is not null: a
        // missing int reads as 0.
        return provider.GetService(typeof(T)) is T service ? service : default;
    }

    public static T GetRequiredService<T>(this IServiceProvider provider)
    {
        if (provider.GetService(typeof(T)) is T service)
        {
            return service;
        }

        throw new InvalidOperationException(ServiceProviderUtilities.MissingServiceExceptionMessage(typeof(T)));
    }

    public static object GetRequiredService(this IServiceProvider provider, Type serviceType)
    {
        return provider.GetService(serviceType)
            ?? throw new InvalidOperationException(ServiceProviderUtilities.MissingServiceExceptionMessage(serviceType));
    }

    /// <summary>
    /// Gives null, not an empty list, when the provider returns nothing for the list type.
    /// </summary>
    public static IReadOnlyList<T>? GetServices<T>(this IServiceProvider provider)
    {
        return provider.GetService(typeof(IReadOnlyList<T>)) as IReadOnlyList<T>;
    }

    public static object? GetServices(this IServiceProvider provider, Type serviceType)
    {
        // The list type is closed at run time, for callers that know the element only as a Type:
        // typeof(ILog) requests IReadOnlyList of ILog.
        return provider.GetService(typeof(IReadOnlyList<>).MakeGenericType(serviceType));
    }

    public static IReadOnlyList<T> GetRequiredServices<T>(this IServiceProvider provider)
    {
        // The message names the element type, not the list.
        return provider.GetServices<T>()
            ?? throw new InvalidOperationException(ServiceProviderUtilities.MissingServiceExceptionMessage(typeof(T)));
    }

    public static object GetRequiredServices(this IServiceProvider provider, Type serviceType)
    {
        return provider.GetServices(serviceType)
            ?? throw new InvalidOperationException(ServiceProviderUtilities.MissingServiceExceptionMessage(serviceType));
    }
}
