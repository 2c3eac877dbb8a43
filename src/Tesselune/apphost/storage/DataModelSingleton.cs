/*
 * Gives each model type one lazily loaded instance, backed by a data source registered with the
 * host's storage service. First use finds or creates the source and loads it; closing unregisters
 * the source and forgets the instance, so the next use loads again.
 */
using System;

namespace Modules.Strata.Storage;

/// <summary>A model with one instance, loaded through the active host's storage service on first use.</summary>
public abstract class DataModelSingleton<T> : DataModel
    where T : DataModelSingleton<T>, new()
{
    /// <summary>
    /// A static field of a generic class exists once per T, so model types do not share it.
    /// </summary>
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is not null)
            {
                return instance;
            }

            var identifier = DataSourceUtilities.GetIdentifierFromType<T>();
            var storage = (AppHost.Instance ?? throw new InvalidOperationException("No application host is active.")).StorageService;
            var source = storage.DataSources.GetDataSource<T>(identifier);
            if (source is null)
            {
                source = storage.DataSourceFactory.CreateDefaultDataSource<T>(identifier);
                storage.DataSources.Add(source);
            }

            source.Load();
            // Assigned only after loading returns, so if loading throws, the next access tries
            // again.
            instance = source.DataModel;
            return instance!;
        }
    }

    public override void Close()
    {
        // The source leaves the service's collection before it is closed, so a later lookup there
        // does not find this closed one.
        if (DataSource is { } source)
        {
            (AppHost.Instance ?? throw new InvalidOperationException("No application host is active.")).StorageService.DataSources.Remove(source);
            base.Close();
        }

        instance = null;
    }
}
