/*
 * Clones a template, found by reference or by resource path, and places the clone under a parent.
 * Each route checks that the template is present, instantiates it, and passes the clone to
 * AppendTo before returning it or a component on it. An absent template yields null and creates
 * nothing.
 */
using Tesselune.Engine;

namespace Strata.Helpers;

/// <summary>Instantiates template objects under a parent.</summary>
public static class TemplateHelper
{
    public static T? Instantiate<T>(Component? template, Transform? parent, bool setLayer)
        where T : Component
    {
        if (!EngineObject.IsPresent(template))
        {
            return null;
        }

        // The whole scene object of the template is cloned, not the component alone, so T may be a
        // different component type than the template's.
        var clone = EngineObject.Instantiate(template!.sceneObject);
        AppendTo(parent, clone, setLayer);
        return clone.GetComponent<T>();
    }

    public static T? Instantiate<T>(SceneObject? template, Transform? parent, bool setLayer)
        where T : Component
    {
        return Instantiate(template, parent, setLayer)?.GetComponent<T>();
    }

    public static SceneObject? Instantiate(SceneObject? template, Transform? parent, bool setLayer)
    {
        if (!EngineObject.IsPresent(template))
        {
            return null;
        }

        var clone = EngineObject.Instantiate(template!);
        AppendTo(parent, clone, setLayer);
        return clone;
    }

    public static T? LoadTemplate<T>(string path, Transform? parent, bool setLayer)
        where T : Component
    {
        return Instantiate<T>(Resources.Load<SceneObject>(path), parent, setLayer);
    }

    /// <summary>Makes the object a child of the parent at its origin with unit scale, on the parent's layer when asked.</summary>
    public static void AppendTo(Transform? parent, SceneObject obj, bool setLayer)
    {
        // Parenting comes first because the local scale and position set below are relative to the
        // parent.
        obj.transform.SetParent(parent, false);
        // Without a parent there is no layer to take, so the clone keeps its own even when
        // setLayer is true.
        if (setLayer && parent is not null)
        {
            obj.layer = parent.sceneObject.layer;
        }

        obj.transform.localScale = Vector3.one;
        obj.transform.localPosition = Vector3.zero;
    }
}
