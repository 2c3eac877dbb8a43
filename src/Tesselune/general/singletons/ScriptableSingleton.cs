/*
 * Caches one settings object per type T in a static field, which the first read of Instance or
 * DoesInstanceExist fills from the resources. When nothing is found, Instance logs a warning and
 * keeps a new default object.
 */
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General.HelperClasses;

/// <summary>Base of settings assets: the asset named after the type in the resources, or a default instance.</summary>
public abstract class ScriptableSingleton<T> : SettingsAsset
    where T : ScriptableSingleton<T>, new()
{
    private static T? cachedInstance;

    public static string FileName => typeof(T).Name;

    public static T Instance
    {
        get
        {
            if (cachedInstance == null)
            {
                cachedInstance = Load();
            }

            if (cachedInstance == null)
            {
                CustomDebug.LogWarning("No instance of " + FileName + " found, using default values");
                cachedInstance = new T();
            }

            return cachedInstance;
        }
    }

    /// <summary>
    /// Tries the load but never makes a default; once Instance has cached a default, the answer is
    /// true as well.
    /// </summary>
    public static bool DoesInstanceExist
    {
        get
        {
            if (cachedInstance == null)
            {
                cachedInstance = Load();
            }

            return cachedInstance != null;
        }
    }

    private static T? Load() => Resources.Load(FileName, typeof(T)) as T;
}
