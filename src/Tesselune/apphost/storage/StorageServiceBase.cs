/*
 * Holds the hub and the factory that RunAsync takes from the configuration, and leaves the choice
 * of root folders to derived services. On pause it has the hub save its sources; launch, resume
 * and quit do nothing unless overridden.
 */
using System;
using System.IO;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Modules.Strata.Storage;

/// <summary>Maps scopes to folders and saves every data source when the application pauses.</summary>
public abstract class StorageServiceBase : IStorageService, IAppLifecycleHandler
{
    public const string RoamingDirectory = "Roaming";
    public const string LocalDirectory = "Local";
    public const string CacheDirectory = "Cache";

    /// <summary>
    /// Null until RunAsync has run, despite the non-nullable type.
    /// </summary>
    public virtual IDataSourceHub DataSources { get; set; } = null!;

    public virtual IDataSourceFactory DataSourceFactory { get; set; } = null!;

    /// <summary>
    /// Appends the scope's folder name: a root of /data with Local gives /data/Local. Undefined has
    /// no folder and throws.
    /// </summary>
    public static string GetScopeDefaultLocation(string rootPath, StorageScope scope)
    {
        return scope switch
        {
            StorageScope.Roaming => Path.Combine(rootPath, RoamingDirectory),
            StorageScope.Local => Path.Combine(rootPath, LocalDirectory),
            StorageScope.Cache => Path.Combine(rootPath, CacheDirectory),
            _ => throw new NotImplementedException("Unable to determine a root path for storage scope '$" + scope + "'"),
        };
    }

    public abstract string GetScopeLocation(StorageScope scope);

    public virtual void OnAppLaunch()
    {
    }

    public virtual void OnAppResume()
    {
    }

    /// <summary>Saves every data source; a failing one is logged, since the pause must reach the other handlers.</summary>
    public virtual void OnAppPause()
    {
        try
        {
            // The null check lets a pause that arrives before RunAsync pass without effect.
            DataSources?.SaveAll();
        }
        catch (AggregateException failure)
        {
            EngineLog.Error(failure.Message);
            // The hub gathers one exception per failing source, so each is logged with its own
            // details.
            foreach (var inner in failure.InnerExceptions)
            {
                EngineLog.Exception(inner);
            }
        }
    }

    public virtual void OnAppQuit()
    {
    }

    public virtual Task RunAsync(StorageServiceConfig config)
    {
        // Rejects a null configuration before either property changes.
        ArgumentNullException.ThrowIfNull(config);
        DataSources = config.DataSources;
        DataSourceFactory = config.DataSourceFactory;
        return Task.CompletedTask;
    }
}
