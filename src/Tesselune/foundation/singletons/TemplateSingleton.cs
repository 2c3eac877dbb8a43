/*
 * Hands out one shared component per pair of T and TPath. Under the lock, Instance reuses the held
 * component, then searches the loaded scenes, and last calls CreateFromTemplate, which clones the
 * object stored at the path TPath gives. OnDestroy sets a static flag that nothing here resets;
 * from then on Instance only warns and gives null.
 */
using Tesselune.Engine;

namespace Strata.Singletons;

/// <summary>A component with one instance: found in the loaded scenes, or instantiated from its template object.</summary>
public class TemplateSingleton<T, TPath> : ComponentSingletonBase
    where T : Component
    where TPath : ITemplatePath, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>The one T; none once an instance was destroyed, or when the template cannot be had.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                EngineLog.Warning("Instance '" + typeof(T).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (!IsPresent(_instance))
                {
                    _instance = FindSingle<T>("Something went really wrong - there should never be more than 1 singleton! Reopenning the scene might fix it.", out var duplicated);
                    // FindSingle has logged the duplicates; its first match serves and no template
                    // is loaded.
                    if (duplicated)
                    {
                        return _instance;
                    }

                    if (!IsPresent(_instance))
                    {
                        // A failed creation stores null without setting the quitting flag, so the
                        // next read searches and tries the template again.
                        return _instance = CreateFromTemplate();
                    }

                    EngineLog.Info("[Singleton] Using _instance already created: " + _instance!.sceneObject.name);
                }

                return _instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        applicationIsQuitting = true;
    }

    private static T? CreateFromTemplate()
    {
        var path = new TPath().GetTemplatePath();
        if (path is null)
        {
            EngineLog.Error("The template path of " + typeof(T).FullName + " is missing.");
            return null;
        }

        var template = Resources.Load<SceneObject>(path);
        if (template is null)
        {
            EngineLog.Error("Error! Resource not found by path: '" + path + "'");
            return null;
        }

        var clone = Instantiate(template);
        var instance = clone.GetComponent<T>();
        clone.name = "(singleton_p) " + typeof(T).FullName;
        // No receiver is demanded, since T need only be a Component and the clone may hold no
        // ComponentSingletonBase. _instance is assigned after this method returns, so the field is
        // still unset while Init runs.
        SendInit(clone, false);
        DontDestroyOnLoad(clone);
        EngineLog.Info("[Singleton] An _instance of " + typeof(T) + " is needed in the scene, so '" + clone.name + "' was created with DontDestroyOnLoad.");
        return instance;
    }
}
