using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Instantiating from the resources, finding a component in a scene, destroying, and resetting transforms.</summary>
public static class EngineClassesExtension
{
    /// <summary>A copy of the resource template at path under parent; a missing template fails with an argument error.</summary>
    public static T Instantiate<T>(string path, Transform? parent)
        where T : Component
    {
        var template = Resources.Load<T>(path);
        if (template == null)
        {
            throw new ArgumentException("Nothing to instantiate at '" + path + "'.", nameof(path));
        }

        return EngineObject.Instantiate(template!, parent, false);
    }

    public static T? GetRootComponent<T>(this Scene scene)
        where T : Component
    {
        if (!scene.isLoaded)
        {
            return null;
        }

        foreach (var candidate in EngineObject.FindObjectsOfType<T>())
        {
            if (candidate.sceneObject.scene == scene)
            {
                return candidate;
            }
        }

        var found = new List<T>();
        for (var i = 0; i < SceneRegistry.sceneCount; i++)
        {
            var loaded = SceneRegistry.GetSceneAt(i);
            foreach (var root in loaded.GetRootObjects())
            {
                found.Clear();
                root.GetComponentsInChildren(true, found);
                foreach (var candidate in found)
                {
                    if (candidate.sceneObject.scene == scene)
                    {
                        return candidate;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>Destroys at the end of the frame.</summary>
    public static void SafeDestroy(this EngineObject? o) => EngineObject.Destroy(o);

    /// <summary>Stretches a rect transform over its parent; any other transform is left alone.</summary>
    public static void FillParent(this Transform transform)
    {
        if (transform is not RectTransform rect)
        {
            return;
        }

        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        rect.localScale = Vector3.one;
    }

    public static void LocalReset(this Transform transform, float z = 0f)
    {
        transform.localPosition = new Vector3(0f, 0f, z);
        transform.localRotation = Quaternion.identity;
        transform.localScale = Vector3.one;
    }

    public static void GlobalReset(this Transform transform, float z = 0f)
    {
        transform.position = new Vector3(0f, 0f, z);
        transform.rotation = Quaternion.identity;
        transform.SetGlobalScale(Vector3.one);
    }

    /// <summary>A world scale component of about 0 is read as the smallest float, so the local one grows very large instead of failing.</summary>
    public static void SetGlobalScale(this Transform transform, Vector3 scale)
    {
        transform.localScale = Vector3.one;
        var world = transform.lossyScale;
        transform.localScale = new Vector3(scale.x / NonZero(world.x), scale.y / NonZero(world.y), scale.z / NonZero(world.z));
    }

    private static float NonZero(float value) => Mathf.Approximately(value, 0f) ? float.Epsilon : value;
}
