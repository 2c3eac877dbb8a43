using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Component search in a scene-object hierarchy and layer changes down it; a destroyed object counts as none.</summary>
public static partial class SceneObjectExtension
{
    /// <summary>go's own T, else the first found depth first in child order, inactive objects included.</summary>
    public static T? FindComponentInChildren<T>(this SceneObject? go)
        where T : class
    {
        if (go == null)
        {
            return null;
        }

        var own = go!.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (Transform child in go.transform)
        {
            var found = child.sceneObject.FindComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends one T per object, go first, then each child's subtree in order.</summary>
    public static void FindComponentsInChildren<T>(this SceneObject? go, List<T> list)
        where T : class
    {
        if (go == null)
        {
            return;
        }

        var own = go!.GetComponent<T>();
        if (own is not null)
        {
            list.Add(own);
        }

        foreach (Transform child in go.transform)
        {
            child.sceneObject.FindComponentsInChildren(list);
        }
    }

    public static T? FindComponentInParent<T>(this SceneObject? go)
        where T : class
    {
        for (var current = go == null ? null : go!.transform; current != null; current = current!.parent)
        {
            var found = current!.sceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of type on an ancestor that is active in the hierarchy; go itself is skipped.</summary>
    public static Component? GetComponentOnlyInParent(this SceneObject? go, Type type)
    {
        if (go == null)
        {
            return null;
        }

        for (var current = go!.transform.parent; current != null; current = current!.parent)
        {
            if (!current!.sceneObject.activeInHierarchy)
            {
                continue;
            }

            var found = current.sceneObject.GetComponent(type);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public static T? GetComponentOnlyInParent<T>(this SceneObject? go)
        where T : Component => go.GetComponentOnlyInParent(typeof(T)) as T;

    /// <summary>The component in the reference, else go's own, added when missing, and stored in the reference.</summary>
    public static T GetRequiredComponent<T>(this SceneObject go, ref T? component)
        where T : Component
    {
        if (component != null)
        {
            return component!;
        }

        component = go.GetComponent<T>() ?? go.AddComponent<T>();
        return component;
    }

    public static bool TryGetComponentInChildren<T>(this SceneObject go, out T? component)
        where T : class
    {
        component = go.GetComponentInChildren<T>();
        return component is not null;
    }

    public static void SetLayerRecursively(this SceneObject? go, int newLayer)
    {
        if (go == null)
        {
            return;
        }

        go!.layer = newLayer;
        foreach (Transform child in go.transform)
        {
            child.sceneObject.SetLayerRecursively(newLayer);
        }
    }

    /// <summary>Nothing in the system calls it; it collects nothing.</summary>
    public static List<EngineObject> GetAllObjectsInScene(Type type) => new();

    public static List<T> GetAllObjectsInScene<T>()
        where T : EngineObject => new();
}
