using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// Point queries over the enabled 2D colliders. The front-most hit is the one nearest the viewer (smallest depth
/// along the view direction), then the highest sorting order of a renderer on its object, then a child before its
/// parents, then the most recently enabled.
/// </summary>
public static class Physics2D
{
    private static readonly List<Collider2D> s_colliders = new();
    private static readonly List<Collider2D> s_scratch = new();

    /// <summary>The front-most collider at a world point, for a viewer looking along +z; none when nothing is hit.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        return Front(point, Vector3.zero, Vector3.forward);
    }

    /// <summary>
    /// The front-most collider under a screen pixel (game-area pixels, origin bottom left) as seen through
    /// <paramref name="camera"/>; none when nothing is hit.
    /// </summary>
    public static Collider2D? HitTest(Camera camera, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, 0f));
        var eye = camera.transform;
        return Front(new Vector2(world.x, world.y), eye.position, eye.forward);
    }

    /// <summary>Fills <paramref name="results"/> with every collider at a world point, front-most first; gives their count.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        results.Clear();
        Collect(point, results);
        results.Sort(static (a, b) => Compare(a, b, Vector3.zero, Vector3.forward));
        return results.Count;
    }

    /// <summary>The enabled colliders, in the order they were enabled.</summary>
    internal static List<Collider2D> Colliders => s_colliders;

    internal static void Register(Collider2D collider)
    {
        s_colliders.Remove(collider);
        s_colliders.Add(collider);
    }

    internal static void Unregister(Collider2D collider)
    {
        s_colliders.Remove(collider);
    }

    /// <summary>Forgets every collider; for a fresh engine.</summary>
    internal static void Reset()
    {
        s_colliders.Clear();
    }

    /// <summary>The front-most hit at a world point for a viewer at <paramref name="eye"/> looking along <paramref name="forward"/>.</summary>
    internal static Collider2D? Front(Vector2 point, Vector3 eye, Vector3 forward, int layerMask = -1)
    {
        s_scratch.Clear();
        Collect(point, s_scratch, layerMask);
        Collider2D? best = null;
        foreach (var candidate in s_scratch)
        {
            if (best is null || Compare(candidate, best, eye, forward) < 0)
            {
                best = candidate;
            }
        }

        s_scratch.Clear();
        return best;
    }

    private static void Collect(Vector2 point, List<Collider2D> into, int layerMask = -1)
    {
        for (var i = s_colliders.Count - 1; i >= 0; i--)
        {
            var collider = s_colliders[i];
            if ((layerMask & (1 << collider.sceneObject.layer)) != 0 && collider.OverlapPoint(point))
            {
                into.Add(collider);
            }
        }
    }

    /// <summary>Negative when <paramref name="a"/> is in front of <paramref name="b"/>.</summary>
    private static int Compare(Collider2D a, Collider2D b, Vector3 eye, Vector3 forward)
    {
        var depth = Vector3.Dot(a.transform.position - eye, forward).CompareTo(Vector3.Dot(b.transform.position - eye, forward));
        if (depth != 0)
        {
            return depth;
        }

        var order = SortingOrder(b).CompareTo(SortingOrder(a));
        if (order != 0)
        {
            return order;
        }

        var nesting = Depth(b.transform).CompareTo(Depth(a.transform));
        if (nesting != 0)
        {
            return nesting;
        }

        return s_colliders.IndexOf(b).CompareTo(s_colliders.IndexOf(a));
    }

    private static int SortingOrder(Collider2D collider)
    {
        return collider.GetComponent<Renderer>() is { } renderer ? renderer.sortingOrder : 0;
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            depth++;
        }

        return depth;
    }
}
