/*
 * Maintains an object's component list and searches it, alone or along the hierarchy. AttachRaw
 * and ReplaceTransformWithRect keep the transform at index 0, while AddComponent appends other
 * components and activates them when the object is active. Lookups go through the list in order
 * and skip destroyed entries; the child searches recurse through the transform's children and the
 * parent searches follow _parent. Unless inactive objects are asked for, both kinds of walk filter
 * on _activeInHierarchy.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Tesselune.Engine;

/// <summary>Adding and finding components.</summary>
public sealed partial class SceneObject
{
    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a new component; on an active object a behaviour gets Awake and OnEnable before this returns.</summary>
    public Component AddComponent(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
        {
            throw new ArgumentException("Not a concrete component type: " + componentType.FullName, nameof(componentType));
        }

        if (_destroyed)
        {
            throw new InvalidOperationException("Cannot add a component to a destroyed object '" + name + "'.");
        }

        // Transforms are never appended. Asking for Transform on an object with a RectTransform
        // returns that RectTransform; asking for RectTransform on a plain one swaps it in.
        if (typeof(Transform).IsAssignableFrom(componentType))
        {
            if (componentType.IsInstanceOfType(_transform))
            {
                return _transform;
            }

            if (componentType == typeof(RectTransform))
            {
                return ReplaceTransformWithRect();
            }

            throw new ArgumentException("An object has exactly one transform.", nameof(componentType));
        }

        var component = Component.Create(componentType, this);
        // Listed before OnAdded and activation, so code run by either can already find the
        // component on its object.
        _components.Add(component);
        component.OnAdded();
        // On an inactive object, or one outside the world, the component is added without being
        // activated here.
        if (activeInHierarchy)
        {
            World.ActivateComponent(component);
        }

        return component;
    }

    /// <summary>
    /// Sets the owner and the list entry only, with no OnAdded call and no activation. The
    /// constructor uses it for the first transform.
    /// </summary>
    internal void AttachRaw(Component component)
    {
        component._sceneObject = this;
        // Overwrites slot 0 instead of inserting, so an object never holds two transforms in its
        // list.
        if (component is Transform t && _components.Count > 0 && _components[0] is Transform)
        {
            _components[0] = t;
            return;
        }

        if (component is Transform)
        {
            _components.Insert(0, component);
            return;
        }

        _components.Add(component);
    }

    /// <summary>
    /// The transform's identity changes here: references taken earlier point to an object now
    /// marked destroyed, so callers must read _transform again.
    /// </summary>
    private RectTransform ReplaceTransformWithRect()
    {
        var old = _transform;
        var rect = new RectTransform();
        rect._sceneObject = this;
        // The new transform takes over from the old one before the object's references are
        // switched and the old one is marked destroyed.
        rect.TakeOver(old);
        _transform = rect;
        _components[0] = rect;
        old._destroyed = true;
        rect.RefreshLayout();
        return rect;
    }

    /// <summary>
    /// Only drops the list entry; it neither marks the component destroyed nor runs callbacks.
    /// </summary>
    internal void RemoveComponentRaw(Component component)
    {
        _components.Remove(component);
    }

    /// <summary>
    /// T is limited to a class, not to Component, so an interface can be searched for as well. The
    /// earliest match in the list wins.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c._destroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c._destroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Appends this object's components of type T to results (cleared first).</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        foreach (var c in _components)
        {
            if (c is T match && !c._destroyed)
            {
                results.Add(match);
            }
        }
    }

    public Component[] GetComponents(Type type)
    {
        var list = new List<Component>();
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c._destroyed)
            {
                list.Add(c);
            }
        }

        return list.ToArray();
    }

    /// <summary>This object's or the first descendant's T, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // The search has already matched typeof(T), so the cast gives null only when nothing was
        // found.
        return FindInChildren(this, typeof(T), includeInactive) as T;
    }

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        return FindInChildren(this, type, includeInactive);
    }

    private static Component? FindInChildren(SceneObject obj, Type type, bool includeInactive)
    {
        // Ends the search of the whole branch, not just this object. It reads the field, not the
        // activeInHierarchy property, which would also demand that the object be in the world.
        if (!includeInactive && !obj._activeInHierarchy)
        {
            return null;
        }

        var own = obj.GetComponent(type);
        if (own is not null)
        {
            return own;
        }

        // A whole branch is searched before the next sibling: a match in the first child's own
        // child beats one on the second child.
        foreach (var child in obj._transform._children)
        {
            var found = FindInChildren(child.sceneObject, type, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object's or the nearest ancestor's T; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        return GetComponentInParent(typeof(T), includeInactive) as T;
    }

    public Component? GetComponentInParent(Type type, bool includeInactive = false)
    {
        for (var t = _transform; t is not null; t = t._parent)
        {
            var obj = t.sceneObject;
            if (!includeInactive && !obj._activeInHierarchy)
            {
                // Moves on instead of stopping, because an inactive object can still have active
                // ancestors.
                continue;
            }

            var found = obj.GetComponent(type);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Collects T of this object and its descendants in pre-order into results (cleared first).</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        results.Clear();
        // Passed by ref through the recursion, so one instance serves the whole walk instead of
        // being copied at each level.
        var kinds = default(KindTest<T>);
        CollectInChildren(this, includeInactive, results, ref kinds);
    }

    private static void CollectInChildren<T>(SceneObject obj, bool includeInactive, List<T> results, ref KindTest<T> kinds)
        where T : class
    {
        if (!includeInactive && !obj._activeInHierarchy)
        {
            return;
        }

        foreach (var c in obj._components)
        {
            if (!c._destroyed && kinds.Is(c))
            {
                // Unsafe.As checks nothing at run time; the cast relies entirely on kinds.Is
                // having accepted the component.
                results.Add(Unsafe.As<T>(c));
            }
        }

        foreach (var child in obj._transform._children)
        {
            CollectInChildren(child.sceneObject, includeInactive, results, ref kinds);
        }
    }

    /// <summary>
    /// Results run from this object up to the root, in list order within each object.
    /// </summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        for (var t = _transform; t is not null; t = t._parent)
        {
            var obj = t.sceneObject;
            if (!includeInactive && !obj._activeInHierarchy)
            {
                continue;
            }

            foreach (var c in obj._components)
            {
                if (c is T match && !c._destroyed)
                {
                    list.Add(match);
                }
            }
        }

        return list.ToArray();
    }
}
