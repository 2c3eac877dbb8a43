/*
 * Copies a tree in two passes that share one map from source to copy. CopyNode first builds the
 * hierarchy, with an unfilled counterpart for each component it keeps; CopyFields then fills the
 * components other than transforms. The split matters because a field may refer to an object that
 * comes later in the tree and has no copy yet during the first pass. CloneTree then links the copy
 * to its parent, sets its pose and hands it to the World, while CloneTreeFor serves callers that
 * hold a component instead of its object.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// Deep-copies an object tree: each component's fields are copied by the rule <see cref="TemplateFields"/> gives
/// them, and references to objects or components inside the copied tree are remapped to their copies.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject CloneTree(SceneObject original, Transform? parent, bool worldStays, Vector3? position, Quaternion? rotation)
    {
        // Keys match by identity, so an Equals override on an engine object cannot merge two
        // sources into one entry.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        // Every SceneObject constructor registers with the World, so this bracket has to enclose
        // all of CopyNode; the finally block closes it even when copying throws.
        var mark = World.BeginDeferred();
        SceneObject copy;
        try
        {
            copy = CopyNode(original._transform, map);
        }
        finally
        {
            World.EndDeferred(mark, null);
        }

        foreach (var pair in map)
        {
            // The map also holds scene objects and transforms; CopyNode has already given those
            // their state.
            if (pair.Key is Component source && source is not Transform)
            {
                CopyFields(source, (Component)pair.Value, map);
            }
        }

        copy.name = original.name + "(Clone)";
        var t = copy._transform;
        if (parent is not null)
        {
            if (parent._destroyed)
            {
                throw new ArgumentException("The parent is destroyed.", nameof(parent));
            }

            // Taken from the original because the copy is still a root carrying the original's
            // local values.
            var worldPosition = original._transform.position;
            var worldRotation = original._transform.rotation;
            t._parent = parent;
            parent._children.Add(t);
            World.AdoptIntoHierarchy(copy, parent.sceneObject._scene, parent.sceneObject._inWorld);
            t.ForceDirty();
            // An explicit position switches worldStays off. Without rotation or scale, an original
            // at world x 5 with local x 3, cloned under a parent at x 10, stays at 5 (local -5)
            // with worldStays and lands at 13 without it.
            if (worldStays && position is null)
            {
                t.position = worldPosition;
                t.rotation = worldRotation;
            }

            t.OnParentChanged();
        }

        // Both overrides are world-space values and replace whatever pose the parenting step left.
        if (rotation is not null)
        {
            t.rotation = rotation.Value;
        }

        if (position is not null)
        {
            t.position = position.Value;
        }

        // Comes last so that anything these calls trigger sees the final fields and pose.
        if (parent is null)
        {
            if (t is RectTransform rootRect)
            {
                rootRect.RefreshLayout();
            }

            World.PlaceNewRoot(copy);
        }
        else
        {
            World.RefreshSubtree(copy);
        }

        return copy;
    }

    public static Component CloneTreeFor(Component original, Transform? parent, bool worldStays, Vector3? position, Quaternion? rotation)
    {
        var owner = original.sceneObject;
        var index = owner._components.IndexOf(original);
        var copy = CloneTree(owner, parent, worldStays, position, rotation);
        return copy._components[index];
    }

    /// <summary>
    /// Parents are built before children, and the returned node is unlinked: the calling level sets
    /// both its _parent and the entry in _children.
    /// </summary>
    private static SceneObject CopyNode(Transform source, Dictionary<EngineObject, EngineObject> map)
    {
        var src = source.sceneObject;
        var dst = new SceneObject(src.name)
        {
            layer = src.layer,
            tag = src.tag,
            hideFlags = src.hideFlags,
        };
        dst._activeSelf = src._activeSelf;
        // Must precede the read of dst._transform below, since adding a RectTransform replaces the
        // plain transform and marks the old one destroyed.
        if (source is RectTransform srcRect)
        {
            var rect = dst.AddComponent<RectTransform>();
            rect.CopyLayoutFrom(srcRect);
        }

        var t = dst._transform;
        t._localPosition = source._localPosition;
        t._localRotation = source._localRotation;
        t._localScale = source._localScale;
        t.ForceDirty();
        map[src] = dst;
        map[source] = t;
        foreach (var c in src._components)
        {
            // A destroyed component gets no map entry, so Remap leaves references to it unchanged.
            if (c is Transform || c._destroyed)
            {
                continue;
            }

            // Bypasses AddComponent, which would call OnAdded and might activate the component
            // before its fields are copied.
            var cc = Component.Create(c.GetType(), dst);
            dst._components.Add(cc);
            if (c is Behaviour b)
            {
                ((Behaviour)cc).EnabledField = b.EnabledField;
            }

            map[c] = cc;
        }

        foreach (var child in source._children)
        {
            var childCopy = CopyNode(child, map);
            childCopy._transform._parent = t;
            t._children.Add(childCopy._transform);
            childCopy._transform.ForceDirty();
        }

        return dst;
    }

    private static void CopyFields(Component source, Component target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var (field, copy) in TemplateFields.FieldsOf(source.GetType()))
        {
            switch (copy)
            {
                // Reference values under this rule end up shared between original and copy.
                case TemplateCopy.Value or TemplateCopy.Shared:
                    field.SetValue(target, field.GetValue(source));
                    break;
                case TemplateCopy.Remapped or TemplateCopy.Collection:
                    field.SetValue(target, Remap(field.GetValue(source), map));
                    break;
                case TemplateCopy.Cloned:
                    field.SetValue(target, (field.GetValue(source) as ICloneable)?.Clone());
                    break;
            }
        }
    }

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                // References that leave the copied tree keep their target; only those inside it
                // switch to the copy.
                return map.TryGetValue(eo, out var copy) ? copy : eo;
            // Arrays are cloneable too, but a plain clone would still hold the original elements,
            // so they go to the next case.
            case ICloneable cloneable and not Array:
                return cloneable.Clone();
            case Array array:
            {
                var clone = (Array)array.Clone();
                // Value-type and multidimensional arrays stop at the shallow clone; other elements
                // are remapped recursively, including nested arrays.
                if (array.Rank == 1 && !array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < clone.Length; i++)
                    {
                        clone.SetValue(Remap(clone.GetValue(i), map), i);
                    }
                }

                return clone;
            }

            // A list holding a child of the tree and an outside object becomes a new list with the
            // child's copy and the same outside object.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var clone = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                var remap = !value.GetType().GetGenericArguments()[0].IsValueType;
                foreach (var item in list)
                {
                    clone.Add(remap ? Remap(item, map) : item);
                }

                return clone;
            }

            default:
                return value;
        }
    }
}
