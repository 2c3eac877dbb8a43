/*
 * Links transforms into the scene tree and keeps their placement consistent while links change.
 * SetParent reads the world placement, unlinks the node through DetachFromParentOrScene, links it
 * to the new parent, lets World adopt the subtree, then derives new local values and dirties the
 * cached world ones. A node without a parent is ordered through its scene's Roots, so the sibling
 * methods work on whichever list holds it. TakeOver puts one transform in another's place without
 * changing sibling order.
 */
using System;

namespace Tesselune.Engine;

/// <summary>Parent, children and sibling order.</summary>
public partial class Transform
{
    /// <summary>Moves this node under parent (null: to the root of its scene); by default keeps the world placement.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (_destroyed)
        {
            return;
        }

        if (parent is not null && parent._destroyed)
        {
            throw new ArgumentException("The new parent is destroyed.", nameof(parent));
        }

        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        // IsChildOf also returns true for the node itself, so this covers parent == this. A cycle
        // would make walks up the _parent chain, such as root, endless.
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new ArgumentException("A transform cannot become a child of itself or of its descendants.", nameof(parent));
        }

        var worldPosition = Vector3.zero;
        var worldRotation = Quaternion.identity;
        var worldScale = Vector3.one;
        // Read before relinking, because these getters compute through the current _parent.
        if (worldPositionStays)
        {
            worldPosition = position;
            worldRotation = rotation;
            worldScale = lossyScale;
        }

        // Must run before _parent is overwritten, since it uses the old value to choose the list
        // to leave.
        DetachFromParentOrScene();
        _parent = parent;
        var obj = sceneObject;
        if (parent is not null)
        {
            parent._children.Add(this);
            World.AdoptIntoHierarchy(obj, parent.sceneObject._scene, parent.sceneObject._inWorld);
        }
        else
        {
            World.AdoptIntoHierarchy(obj, obj._scene, obj._inWorld);
        }

        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localRotation = worldRotation;
                _localScale = worldScale;
                _localPosition = worldPosition;
            }
            else
            {
                _localRotation = Quaternion.Inverse(parent.rotation) * worldRotation;
                var ps = parent.lossyScale;
                // Undoes the product made in EnsureWorld: a world scale of 6 under a parent scale
                // of 2 gives a local 3.
                _localScale = new Vector3(SafeDivide(worldScale.x, ps.x), SafeDivide(worldScale.y, ps.y), SafeDivide(worldScale.z, ps.z));
                _localPosition = parent.InverseTransformPoint(worldPosition);
            }

            // The fields were written directly, past the localPosition setter that normally calls
            // this hook.
            OnLocalPositionChanged();
        }

        ForceDirty();
        OnParentChanged();
        World.RefreshSubtree(obj);
    }

    /// <summary>
    /// A zero parent axis keeps the value as it is, which avoids infinity or NaN in the local
    /// scale.
    /// </summary>
    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;

    /// <summary>
    /// MarkDirty stops at a node that is already dirty, so the flag is cleared first to make it
    /// reach the children.
    /// </summary>
    internal void ForceDirty()
    {
        _dirty = false;
        MarkDirty();
    }

    internal virtual void OnParentChanged()
    {
    }

    /// <summary>Unlinks this node from its parent's children or from its scene's roots.</summary>
    internal void DetachFromParentOrScene()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            LayoutSystem.ChildrenChanged(_parent);
            return;
        }

        sceneObject._scene?.Roots.Remove(sceneObject);
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null)
        {
            return _parent._children.IndexOf(this);
        }

        var scene = sceneObject._scene;
        // Both a missing scene and a root that is not in the list give 0, never -1.
        return scene is null ? 0 : Math.Max(0, scene.Roots.IndexOf(sceneObject));
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            _parent._children.Move(this, index);
            return;
        }

        var scene = sceneObject._scene;
        scene?.Roots.Move(sceneObject, index);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Move takes the item out before clamping, so among four siblings int.MaxValue becomes 3, the
    /// end.
    /// </summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the links and local placement of the plain transform this one replaces.</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        // Roots holds scene objects, not transforms, so a parentless node has no entry to swap.
        if (_parent is not null)
        {
            var i = _parent._children.IndexOf(old);
            _parent._children[i] = this;
        }

        // Emptied first: clearing a list forgets its items' slots, which the new list has just given them.
        var moved = old._children.ToArray();
        old._children.Clear();
        foreach (var child in moved)
        {
            child._parent = this;
            _children.Add(child);
        }

        old._parent = null;
        OnLocalPositionChanged();
        // A new transform starts dirty while the children it adopts may be clean; MarkDirty alone
        // would stop here and leave their world values stale.
        ForceDirty();
    }
}
