using System.Collections.Generic;
using Tesselune.Engine.UI;

namespace Tesselune.Engine;

/// <summary>
/// Resolves the UI layout from dirty flags: rectangles changed since the last resolve, layout groups whose children
/// or settings changed, and the size-change notices they cause. The layout phase runs it once per frame; reading a
/// rectangle or a position before that resolves the rectangles (not the groups, not the notices) on demand.
/// </summary>
internal static class LayoutSystem
{
    // Notices may change layout again; past this many rounds in one frame the rest waits for the next frame.
    private const int MAX_ROUNDS = 8;

    private static readonly List<RectTransform> s_pending = new();
    // Each pair swaps: the lists being walked never grow under the walk, and a frame allocates nothing.
    private static List<RectTransform> s_notices = new();
    private static List<RectTransform> s_noticesWalked = new();
    private static List<LayoutGroup> s_dirtyGroups = new();
    private static List<LayoutGroup> s_groupsWalked = new();
    private static bool s_resolving;

    static LayoutSystem()
    {
        ResetRegistry.Register(nameof(LayoutSystem), Reset);
    }

    /// <summary>Whether any rectangle waits to be resolved; cheap enough to test on every position read.</summary>
    internal static bool HasPending => s_pending.Count != 0;

    internal static void Enqueue(RectTransform rect) => s_pending.Add(rect);

    internal static void QueueSizeChanged(RectTransform rect)
    {
        if (!rect._sizeNotifyQueued)
        {
            rect._sizeNotifyQueued = true;
            s_notices.Add(rect);
        }

        if (rect.parent is { } parent && parent.sceneObject.GetComponent<LayoutGroup>() is { } group)
        {
            group.SetDirty();
        }
    }

    internal static void QueueGroup(LayoutGroup group) => s_dirtyGroups.Add(group);

    /// <summary>A child came, went or changed its activity under <paramref name="parent"/>: its layout group lays out again.</summary>
    internal static void ChildrenChanged(Transform? parent)
    {
        if (parent is RectTransform && parent.sceneObject.GetComponent<LayoutGroup>() is { } group)
        {
            group.SetDirty();
        }
    }

    /// <summary>Brings every dirty rectangle up to date, top-down.</summary>
    internal static void EnsureResolved()
    {
        if (s_pending.Count == 0 || s_resolving)
        {
            return;
        }

        s_resolving = true;
        try
        {
            for (var i = 0; i < s_pending.Count; i++)
            {
                var rect = s_pending[i];

                // A dirty ancestor whose rect comes out unchanged does not descend through clean rects, so a rect
                // below them may still be dirty: it is resolved then from its nearest dirty ancestor, or itself.
                // Left dirty, it would stay out of the queue for good, its later changes ignored.
                while (rect._layoutDirty && !rect._destroyed)
                {
                    var top = rect;
                    for (var t = rect.parent; t is RectTransform r; t = r.parent)
                    {
                        if (r._layoutDirty)
                        {
                            top = r;
                        }
                    }

                    top.Resolve();
                }
            }

            s_pending.Clear();
        }
        finally
        {
            s_resolving = false;
        }
    }

    /// <summary>The layout phase: canvases, rectangles, groups, then the size-change notices, until nothing is left.</summary>
    internal static void Step()
    {
        Canvas.UpdateRootCanvases();
        ResolveNow();
        Canvas.StampDrawOrder();
    }

    /// <summary>Resolves everything now, notices included (a label that drives its rectangle asks for this).</summary>
    internal static void ResolveNow()
    {
        for (var round = 0; round < MAX_ROUNDS; round++)
        {
            EnsureResolved();
            if (s_dirtyGroups.Count > 0)
            {
                RunGroups();
                continue;
            }

            if (s_notices.Count == 0)
            {
                return;
            }

            DeliverNotices();
        }
    }

    private static void RunGroups()
    {
        var groups = s_dirtyGroups;
        s_dirtyGroups = s_groupsWalked;
        s_groupsWalked = groups;

        // Parents first, by insertion sort (short lists, no allocation): a parent group sizes a child group's rect
        // before that group lays it out.
        for (var i = 1; i < groups.Count; i++)
        {
            var item = groups[i];
            var depth = Depth(item.transform);
            var j = i - 1;
            while (j >= 0 && Depth(groups[j].transform) > depth)
            {
                groups[j + 1] = groups[j];
                j--;
            }

            groups[j + 1] = item;
        }

        for (var i = 0; i < groups.Count; i++)
        {
            EnsureResolved();
            groups[i].Arrange();
        }

        groups.Clear();
    }

    private static void DeliverNotices()
    {
        var notices = s_notices;
        s_notices = s_noticesWalked;
        s_noticesWalked = notices;
        for (var i = 0; i < notices.Count; i++)
        {
            var rect = notices[i];
            rect._sizeNotifyQueued = false;
            if (!rect._destroyed)
            {
                rect.NotifySizeChanged();
            }
        }

        notices.Clear();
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

    private static void Reset()
    {
        s_pending.Clear();
        s_notices.Clear();
        s_noticesWalked.Clear();
        s_dirtyGroups.Clear();
        s_groupsWalked.Clear();
        s_resolving = false;
    }
}
