/*
 * Searches the loaded scenes by walking each root's tree depth first, a parent before its
 * children. FindAll and FindFirst share Collect, FindByTag filters the result of FindAll, and
 * FindByName uses FindNamed for plain names and Transform.Find for paths. There is no index, so
 * the cost grows with the number of nodes visited. Each search borrows a list for the roots and
 * hands it back at the end.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>Searches across the loaded scenes.</summary>
internal static partial class World
{
    /// <summary>
    /// Matches are appended and results is not cleared first. T must be a type that every match can
    /// be cast to, or the cast in Collect throws.
    /// </summary>
    internal static void FindAll<T>(Type type, bool includeInactive, List<T> results)
        where T : class
    {
        var roots = RentList();
        SceneRegistry.CollectAllRoots(roots);
        // True for SceneObject and its base types. Asking for EngineObject therefore yields both
        // scene objects and their components, while a component type yields components only.
        var wantsObjects = type.IsAssignableFrom(typeof(SceneObject));
        foreach (var root in roots)
        {
            Collect(root._transform, type, wantsObjects, includeInactive, results, firstOnly: false);
        }

        ReturnList(roots);
    }

    internal static EngineObject? FindFirst(Type type, bool includeInactive)
    {
        var results = new List<EngineObject>(1);
        var roots = RentList();
        SceneRegistry.CollectAllRoots(roots);
        var wantsObjects = type.IsAssignableFrom(typeof(SceneObject));
        foreach (var root in roots)
        {
            if (Collect(root._transform, type, wantsObjects, includeInactive, results, firstOnly: true))
            {
                break;
            }
        }

        ReturnList(roots);
        return results.Count > 0 ? results[0] : null;
    }

    /// <summary>
    /// Returns true only when firstOnly is set and a match was added, which ends the walk at every
    /// level above. With firstOnly false it returns false even after adding matches.
    /// </summary>
    private static bool Collect<T>(Transform t, Type type, bool wantsObjects, bool includeInactive, List<T> results, bool firstOnly)
        where T : class
    {
        var obj = t.sceneObject;
        // Returning here skips the whole subtree, not just this node.
        if (obj._destroyed || (!includeInactive && !obj._activeInHierarchy))
        {
            return false;
        }

        if (wantsObjects)
        {
            // The cast goes through object because the compiler allows no direct one from
            // SceneObject to an unrelated T.
            results.Add((T)(object)obj);
            if (firstOnly)
            {
                return true;
            }
        }

        foreach (var c in obj._components)
        {
            if (!c._destroyed && type.IsInstanceOfType(c))
            {
                results.Add((T)(object)c);
                if (firstOnly)
                {
                    return true;
                }
            }
        }

        foreach (var child in t._children)
        {
            if (Collect(child, type, wantsObjects, includeInactive, results, firstOnly))
            {
                return true;
            }
        }

        return false;
    }

    internal static SceneObject? FindByName(string name)
    {
        var roots = RentList();
        SceneRegistry.CollectAllRoots(roots);
        try
        {
            if (name.Contains('/'))
            {
                // "/A/B/C" gives first "A" and rest "B/C"; "/A" gives "A" and an empty rest, so
                // the root itself is the result. Without the leading slash a path is still matched
                // from the roots.
                var rooted = name.StartsWith('/');
                var path = rooted ? name.Substring(1) : name;
                var slash = path.IndexOf('/');
                var first = slash < 0 ? path : path.Substring(0, slash);
                var rest = slash < 0 ? string.Empty : path.Substring(slash + 1);
                foreach (var root in roots)
                {
                    if (root.name != first || !root._activeInHierarchy)
                    {
                        continue;
                    }

                    var found = rest.Length == 0 ? root._transform : root._transform.Find(rest);
                    // Transform.Find ignores the active state, so it is checked here. On a miss
                    // the loop goes on, since another root may have the same name.
                    if (found is not null && found.sceneObject._activeInHierarchy)
                    {
                        return found.sceneObject;
                    }
                }

                return null;
            }

            foreach (var root in roots)
            {
                var found = FindNamed(root._transform, name);
                if (found is not null)
                {
                    return found;
                }
            }

            return null;
        }
        finally
        {
            // Covers every return above as well as exceptions.
            ReturnList(roots);
        }
    }

    /// <summary>
    /// Depth first, so a match deep under the first child wins over a direct child further on: with
    /// children A and X, where A also holds an X, the one inside A is returned.
    /// </summary>
    private static SceneObject? FindNamed(Transform t, string name)
    {
        var obj = t.sceneObject;
        if (obj._destroyed || !obj._activeInHierarchy)
        {
            return null;
        }

        if (obj.name == name)
        {
            return obj;
        }

        foreach (var child in t._children)
        {
            var found = FindNamed(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal static SceneObject[] FindByTag(string tag)
    {
        var all = new List<SceneObject>();
        // Passing false leaves out inactive objects. No match gives an empty array, not null.
        FindAll(typeof(SceneObject), false, all);
        return all.FindAll(o => o.tag == tag).ToArray();
    }
}
