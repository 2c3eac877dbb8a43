/*
 * Hands out one shared component per type T. The Instance getter gives null once the quitting flag
 * is set; otherwise, under the lock, it reuses the held component, then searches the loaded scenes
 * through FindSingle, and only then builds a scene object to carry a new one. OnDestroy sets the
 * flag, and nothing here clears it.
 */
using Tesselune.Engine;

namespace Strata.Singletons;

/// <summary>A component with one instance: found in the loaded scenes, or made on a new object that survives scene loads.</summary>
public class ComponentSingleton<T> : ComponentSingletonBase
    where T : Component
{
    /// <summary>
    /// Static fields of a generic class exist once per T, so two singleton types share neither
    /// lock, instance nor flag.
    /// </summary>
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>The one T; none once an instance was destroyed (the application is quitting).</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                return null;
            }

            lock (_lock)
            {
                if (!IsPresent(_instance))
                {
                    _instance = FindSingle<T>("Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.", out var duplicated);
                    // FindSingle has logged the error; its first match is used and nothing is
                    // created.
                    if (duplicated)
                    {
                        return _instance;
                    }

                    if (!IsPresent(_instance))
                    {
                        var singleton = new SceneObject("(singleton) " + typeof(T).FullName);
                        if (Application.isPlaying)
                        {
                            DontDestroyOnLoad(singleton);
                        }

                        _instance = singleton.AddComponent<T>();
                        if (Application.isPlaying)
                        {
                            // Must follow AddComponent, because SendInit looks for receivers on
                            // the object; _instance is already set when Init runs.
                            SendInit(singleton, true);
                        }

                        EngineLog.Info("[Singleton] An instance of " + typeof(T) + " is needed in the scene, so '" + singleton.name + "' was created with DontDestroyOnLoad.");
                    }
                    else
                    {
                        EngineLog.Info("[Singleton] Using instance already created: " + _instance!.sceneObject.name);
                    }
                }

                return _instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        applicationIsQuitting = true;
    }
}
