using System;
using Modules.Strata.Storage;

namespace Modules.Strata;

public static class StorageServicePluginExtension
{
    public static IAppHostBuilder AddStorageService(this IAppHostBuilder builder) =>
        builder.AddPlugin(new StorageServicePlugin(new StorageServiceConfig()));

    /// <summary>Lets the caller replace the factory or add data sources before the host runs.</summary>
    public static IAppHostBuilder ConfigureStorageService(this IAppHostBuilder builder, Action<StorageServiceConfig> configure)
    {
        ArgumentNullException.ThrowIfNull(configure);
        configure(builder.GetPlugin<StorageServicePlugin>().Config);
        return builder;
    }
}
