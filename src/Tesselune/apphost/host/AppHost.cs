using System;
using Tesselune.Engine;

namespace Modules.Strata;

/// <summary>Keeps the one active application host for the rest of the module set.</summary>
public static class AppHost
{
    private static IAppHost? instance;

    public static IAppHost? Instance
    {
        get => instance;
        set => instance = value;
    }

    /// <summary>Makes the host the active one; none clears it; another host while one is active fails.</summary>
    public static void AttachAppHost(IAppHost? appHost)
    {
        if (ReferenceEquals(instance, appHost))
        {
            return;
        }

        if (instance is not null && appHost is not null)
        {
            throw new InvalidOperationException("Another application host is already active.");
        }

        instance = appHost;
    }

    public static void DetachAppHost(IAppHost? appHost)
    {
        if (instance is null || !ReferenceEquals(instance, appHost))
        {
            EngineLog.Warning("Failed to detach application host because it is not attached.");
            return;
        }

        instance = null;
    }

    /// <summary>A new builder with the storage plug-in added.</summary>
    public static IAppHostBuilder CreateDefault() => new CommonAppHostBuilder().AddStorageService();
}
