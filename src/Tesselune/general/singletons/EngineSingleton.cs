/*
 * Tracks the registered component of each T by counting awakes and destroys. InternalAwake
 * registers the first instance and the last InternalDestroy clears it, while GetSingleton returns
 * it or, when asked, builds one on a new scene object under the shared root. The static fields
 * exist once for each T, so the types don't affect one another; the root is held in SingletonRoot
 * to be common to them.
 */
using System;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General.HelperClasses.InternalSingleton;

/// <summary>Per component type: the registered instance, its auto-creation under a shared root, and the instance count.</summary>
public static class EngineSingleton<T>
    where T : Component
{
    private const string autocreateRooName = "AutoSingletons";

    private static readonly Type typeT = typeof(T);
    private static T? instanceT;
    private static int globalInstanceCount;
    /// <summary>
    /// Set when the count falls back to zero; from then on GetSingleton makes nothing until the
    /// reset, though InternalAwake still registers an instance that wakes.
    /// </summary>
    private static bool destroySingletonCalled;

    // A clean engine makes its singletons afresh: one destroyed in an earlier run must not stay gone.
    static EngineSingleton()
    {
        ResetRegistry.Register("EngineSingleton<" + typeof(T).Name + ">", static () =>
        {
            instanceT = null;
            globalInstanceCount = 0;
            destroySingletonCalled = false;
        });
    }

    // Shared by every T; one root holds all auto-created singletons.
    private static Transform? AutoCreateRoot
    {
        get => SingletonRoot.Cached;
        set => SingletonRoot.Cached = value;
    }

    public static Transform AutocreateRoot
    {
        get
        {
            var root = AutoCreateRoot;
            if (root != null)
            {
                return root;
            }

            // The cache may be empty while the root is still in the scene, so it is looked up by
            // name before a second one is made.
            var found = SceneObject.Find(autocreateRooName);
            if (found == null)
            {
                found = new SceneObject(autocreateRooName);
                EngineObject.DontDestroyOnLoad(found);
            }

            AutoCreateRoot = found.transform;
            return found.transform;
        }
    }

    public static T? GetSingleton(bool autoCreate)
    {
        if (instanceT != null)
        {
            return instanceT;
        }

        T? result = null;
        if (autoCreate && !destroySingletonCalled)
        {
            var name = typeT.Name;
            var created = new SceneObject(name, typeT);
            created.transform.SetParent(AutocreateRoot);
            CustomDebug.LogWarning("Create singleton : " + name);
            result = created.GetComponent<T>();
            if (result == null)
            {
                CustomDebug.LogError("Auto created object does not have component " + name);
                result = null;
            }
        }

        // Also writes null when nothing was made, which lets go of an old reference that merely
        // compares equal to null.
        instanceT = result;
        return result;
    }

    public static bool HasFoundInstance() => instanceT != null;

    public static void InternalAwake(T instance)
    {
        globalInstanceCount++;
        // With two awakes the count is 2 and the first instance stays registered; one destroy
        // leaves 1 and changes nothing else, the next gives 0 and clears it.
        if (globalInstanceCount > 1)
        {
            CustomDebug.LogWarning("More than one awake of " + nameof(SingletonComponent<T>) + " " + typeof(T).Name);
            return;
        }

        instanceT = instance;
    }

    public static void InternalDestroy()
    {
        // The reset sets the count to 0, so a destroy that comes after it stops here and neither
        // makes the count negative nor blocks auto-creation.
        if (globalInstanceCount <= 0)
        {
            CustomDebug.LogWarning("More than one destroy of " + nameof(SingletonComponent<T>) + " " + typeof(T).Name);
            return;
        }

        globalInstanceCount--;
        if (globalInstanceCount == 0)
        {
            destroySingletonCalled = true;
            instanceT = null;
        }
    }
}
