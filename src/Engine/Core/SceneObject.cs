using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>A node of a scene: a name, an active flag, a layer and tag, a transform and components.</summary>
public sealed partial class SceneObject : EngineObject, ISiblingSlot
{
    internal readonly List<Component> _components = new(4);
    internal Transform _transform;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy = true;
    internal bool _inWorld;
    internal bool _live;
    internal bool _destroying;
    internal SceneData? _scene;
    private int _rootSlot = -1;

    public SceneObject()
        : this("New Object")
    {
    }

    public SceneObject(string name)
    {
        this.name = name;
        _transform = new Transform();
        AttachRaw(_transform);
        World.RegisterNewObject(this);
    }

    int ISiblingSlot.SiblingSlot
    {
        get => _rootSlot;
        set => _rootSlot = value;
    }

    /// <summary>Creates the object with the given components added in order.</summary>
    public SceneObject(string name, params Type[] components)
        : this(name)
    {
        foreach (var type in components)
        {
            AddComponent(type);
        }
    }

    public Transform transform => _transform;

    public int layer { get; set; }

    public string tag { get; set; } = "Untagged";

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and through all its ancestors, and part of a loaded scene (a template is never active in the hierarchy).</summary>
    public bool activeInHierarchy => _inWorld && _activeInHierarchy;

    public Scene scene => new(_scene);

    public SceneObject sceneObject => this;

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        World.RefreshSubtree(this);
        LayoutSystem.ChildrenChanged(_transform._parent);
    }

    /// <summary>Finds an active object by name in the loaded scenes; a path "a/b" walks down from a root.</summary>
    public static SceneObject? Find(string name)
    {
        return World.FindByName(name);
    }

    public static SceneObject[] FindGameObjectsWithTag(string tag)
    {
        return World.FindByTag(tag);
    }
}
