using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>Destroy, instantiate and find operations.</summary>
public abstract partial class EngineObject
{
    /// <summary>Destroys the object at the end of the current frame, or after delay seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj._destroyed)
        {
            return;
        }

        World.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys the object now: components get OnDisable and OnDestroy before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj._destroyed)
        {
            return;
        }

        World.DestroyNow(obj);
    }

    /// <summary>Keeps the object's root across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? target)
    {
        var so = target switch
        {
            SceneObject o => o,
            Component c => c.sceneObject,
            _ => null,
        };
        if (so is null || so._destroyed)
        {
            return;
        }

        SceneRegistry.MoveToDontDestroy(so.transform.root.sceneObject);
    }

    /// <summary>Copies an object: a scene object or component copies its whole object tree.</summary>
    public static T Instantiate<T>(T original)
        where T : EngineObject => (T)InstantiateCore(original, null, false, null, null);

    /// <summary>Copies under parent, keeping the original's local placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent)
        where T : EngineObject => (T)InstantiateCore(original, parent, false, null, null);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace)
        where T : EngineObject => (T)InstantiateCore(original, parent, instantiateInWorldSpace, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation)
        where T : EngineObject => (T)InstantiateCore(original, null, false, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent)
        where T : EngineObject => (T)InstantiateCore(original, parent, false, position, rotation);

    private static EngineObject InstantiateCore(EngineObject original, Transform? parent, bool worldStays, Vector3? position, Quaternion? rotation)
    {
        if (original is null || original._destroyed)
        {
            throw new ArgumentException("The object to instantiate is null or destroyed.", nameof(original));
        }

        return original switch
        {
            SceneObject so => ObjectCloner.CloneTree(so, parent, worldStays, position, rotation),
            Component c => ObjectCloner.CloneTreeFor(c, parent, worldStays, position, rotation),
            _ => original.CloneAssetWithNewIdentity(),
        };
    }

    /// <summary>Every component (or scene object) of type T in the loaded scenes, derived types and interfaces included.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        World.FindAll(typeof(T), includeInactive, list);
        return list.ToArray();
    }

    public static EngineObject[] FindObjectsOfType(Type type, bool includeInactive = false)
    {
        var list = new List<EngineObject>();
        World.FindAll(type, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>The first component (or scene object) of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        return World.FindFirst(typeof(T), includeInactive) as T;
    }

    public static EngineObject? FindObjectOfType(Type type, bool includeInactive = false)
    {
        return World.FindFirst(type, includeInactive);
    }
}
