/*
 * Ties a component to its scene object and forwards name, tag and component lookups to that owner.
 * Create is where the tie is made: it leaves the owner in a per-thread field, runs the constructor
 * through reflection, and the base constructor picks the owner up before any derived constructor
 * body runs.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>A part attached to a scene object; added only through <see cref="SceneObject.AddComponent(Type)"/>.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// One slot per thread, so components created at the same time on different threads cannot
    /// receive each other's owner.
    /// </summary>
    [ThreadStatic]
    private static SceneObject? t_pendingOwner;

    internal SceneObject _sceneObject;

    protected Component()
    {
        // The owner is handed over by AddComponent so constructors can already reach it.
        _sceneObject = t_pendingOwner!;
        // Emptied at once, so another component constructed inside a derived constructor body does
        // not pick up this owner.
        t_pendingOwner = null;
    }

    public SceneObject sceneObject => _sceneObject;

    public Transform transform => _sceneObject._transform;

    public override string name
    {
        // A component constructed without Create has no owner and reports an empty name. The "is
        // null" test bypasses EngineObject's own ==, so a destroyed owner still supplies its name.
        get => _sceneObject is null ? string.Empty : _sceneObject.name;
        set
        {
            if (_sceneObject is not null)
            {
                _sceneObject.name = value;
            }
        }
    }

    public string tag
    {
        get => _sceneObject.tag;
        set => _sceneObject.tag = value;
    }

    public bool CompareTag(string value) => _sceneObject.tag == value;

    /// <summary>Runs when code adds the component, before Awake, even while a scene is being built; copies of templates skip it.</summary>
    internal virtual void OnAdded()
    {
    }

    internal static Component Create(Type type, SceneObject owner)
    {
        t_pendingOwner = owner;
        try
        {
            var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
            // Set again because derived field initializers run before the base constructor: a
            // component constructed in one would have taken the pending owner first.
            component._sceneObject = owner;
            return component;
        }
        finally
        {
            // Covers a constructor that throws before taking the owner, which would otherwise pass
            // to the next component constructed on this thread.
            t_pendingOwner = null;
        }
    }

    public T? GetComponent<T>()
        where T : class => _sceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => _sceneObject.GetComponent(type);

    public bool TryGetComponent<T>(out T? component)
        where T : class => _sceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => _sceneObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results)
        where T : class => _sceneObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => _sceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => _sceneObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => _sceneObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
        where T : class => _sceneObject.GetComponentsInChildren(includeInactive, results);

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class => _sceneObject.GetComponentsInParent<T>(includeInactive);
}
