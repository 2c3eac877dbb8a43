/*
 * Loads one settings asset per closed generic type and keeps it in a static field. Instance asks a
 * fresh TPath for folder and name, hands both to LoadOrCreate, then calls Init; later reads return
 * the held asset. Once that asset is destroyed, Instance logs a warning and gives null.
 */
using Strata.Helpers;
using Tesselune.Engine;

namespace Strata.Singletons;

/// <summary>A settings asset with one instance, loaded from the folder and name its path provider gives.</summary>
public class ScriptableObjectSingleton<TSettings, TPath> : SettingsAsset
    where TSettings : ScriptableObjectSingleton<TSettings, TPath>
    where TPath : IScriptableObjectPath, new()
{
    private static TSettings? _instance;
    private static bool applicationIsQuitting;

    /// <summary>The settings asset, loaded on first use; none once it was destroyed.</summary>
    public static TSettings? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                EngineLog.Warning("Instance '" + typeof(TSettings).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            if (!IsPresent(_instance))
            {
                var path = new TPath();
                var folder = path.GetFolder();
                if (string.IsNullOrEmpty(folder))
                {
                    EngineLog.Error("path is null or empty");
                }

                var name = path.GetObjectName();
                if (string.IsNullOrEmpty(name))
                {
                    EngineLog.Error("file name is null or empty");
                }

                _instance = ScriptableObjectHelper.LoadOrCreate<TSettings>(folder, name);
                // Runs after _instance is set, so an Init override that reads Instance gets this
                // asset instead of starting another load.
                _instance.Init();
            }

            return _instance;
        }
    }

    public virtual void Init()
    {
    }

    protected override void OnAssetDestroyed()
    {
        // Only the held asset ends the singleton; destroying another TSettings asset leaves
        // Instance working.
        if (ReferenceEquals(_instance, this))
        {
            applicationIsQuitting = true;
        }

        base.OnAssetDestroyed();
    }
}
