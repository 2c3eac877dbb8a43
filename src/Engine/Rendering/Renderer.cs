using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// Base of the components the backend draws. Draw order: material render queue, sorting layer,
/// sorting order, then farther from the camera first.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly List<Renderer> s_enabled = new();

    private Material?[] _materials = Array.Empty<Material?>();
    [NonSerialized]
    private Material? _ownInstance;
    private string _sortingLayerName = SortingLayer.DEFAULT;
    [NonSerialized]
    private int _enabledSlot = -1;

    static Renderer()
    {
        ResetRegistry.Register(nameof(Renderer), ResetState);
    }

    public int sortingOrder { get; set; }

    public string sortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayer.DEFAULT : value;
            SortingLayerValue = SortingLayer.GetLayerValueFromName(_sortingLayerName);
        }
    }

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            // A fresh array on every change: copies of this renderer may share the old one.
            var materials = _materials.Length <= 1 ? new Material?[1] : (Material?[])_materials.Clone();
            materials[0] = value;
            _materials = materials;
        }
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set => _materials = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone();
    }

    /// <summary>
    /// This renderer's own material: the first read copies the shared one, so changes to it touch no other
    /// renderer. Assigning a material makes that material this renderer's own.
    /// </summary>
    public Material? material
    {
        get
        {
            var shared = sharedMaterial;
            if (shared == null)
            {
                return null;
            }

            if (!ReferenceEquals(shared, _ownInstance))
            {
                _ownInstance = new Material(shared) { name = shared.name + " (Instance)" };
                sharedMaterial = _ownInstance;
            }

            return _ownInstance;
        }

        set
        {
            sharedMaterial = value;
            _ownInstance = value;
        }
    }

    internal int SortingLayerValue { get; private set; }

    /// <summary>Place in its canvas's hierarchy (from 1), stamped by the layout phase; 0 outside any canvas.</summary>
    internal int HierarchyRank { get; set; }

    /// <summary>The last tie-break of draw order: hierarchy order under a canvas, creation order elsewhere.</summary>
    internal int DrawRank => HierarchyRank != 0 ? HierarchyRank : GetInstanceID();

    /// <summary>The mesh the backend draws for this renderer; none when there is nothing to draw.</summary>
    internal virtual Mesh? DrawnMesh => null;

    /// <summary>Where the drawn mesh's vertices go in the world; the object's own transform unless the mesh is already there.</summary>
    internal virtual Matrix4x4 DrawMatrix => transform.localToWorldMatrix;

    /// <summary>A texture the backend uses in place of the materials' main texture; none to keep theirs.</summary>
    internal virtual Texture? DrawnTexture => null;

    /// <summary>The enabled renderers of active objects, in no particular order.</summary>
    internal static List<Renderer> Enabled => s_enabled;

    internal ReadOnlySpan<Material?> MaterialSpan => _materials;

    /// <summary>A reset engine forgets its objects without disabling them one by one.</summary>
    internal static void ResetState() => s_enabled.Clear();

    protected override void OnEnable()
    {
        if (!IsListed())
        {
            _enabledSlot = s_enabled.Count;
            s_enabled.Add(this);
        }
    }

    protected override void OnDisable()
    {
        if (!IsListed())
        {
            return;
        }

        // Swap-remove keeps removal O(1); the draw order is sorted each frame anyway.
        var last = s_enabled[^1];
        s_enabled[_enabledSlot] = last;
        last._enabledSlot = _enabledSlot;
        s_enabled.RemoveAt(s_enabled.Count - 1);
        _enabledSlot = -1;
    }

    // A copied renderer carries the original's slot, so the slot alone does not prove membership.
    private bool IsListed() =>
        _enabledSlot >= 0 && _enabledSlot < s_enabled.Count && ReferenceEquals(s_enabled[_enabledSlot], this);
}
