/*
 * Ends a chain with one call that sets the lifetime and registers the entry.
 */
namespace Tesselune.Framework.Container;

/// <summary>The usual last link of a registration chain: a lifetime, then the registration.</summary>
public static class FluentGeneralExtensions
{
    public static void AsSingleton<TFluentInterface>(this IFluentGeneral<TFluentInterface> descriptor)
    {
        Finish(descriptor, ServiceLifetime.Singleton);
    }

    public static void AsScoped<TFluentInterface>(this IFluentGeneral<TFluentInterface> descriptor)
    {
        Finish(descriptor, ServiceLifetime.Scoped);
    }

    public static void AsTransient<TFluentInterface>(this IFluentGeneral<TFluentInterface> descriptor)
    {
        Finish(descriptor, ServiceLifetime.Transient);
    }

    private static void Finish<TFluentInterface>(IFluentGeneral<TFluentInterface> descriptor, ServiceLifetime lifetime)
    {
        // The lifetime must be set before Apply hands the entry over. The returned value is
        // dropped, so this relies on SetLifetime changing the descriptor itself.
        descriptor.SetLifetime(lifetime);
        descriptor.Apply();
    }
}
