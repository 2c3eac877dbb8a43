using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Devtools.Controls;

/// <summary>
/// Lays out the developer menus' rows once a frame, after every behaviour's late update and before the engine
/// resolves the UI: a menu opened late in a frame (the four-finger check runs last) is drawn laid out, and the
/// deepest arrangers go first, so a row that grows with what it holds is placed by its panel in the same frame.
/// </summary>
public static class DevLayout
{
    private static readonly List<IRowArranger> s_arrangers = new();
    private static readonly List<int> s_depths = new();
    private static bool s_joined;

    /// <summary>Arranges <paramref name="arranger"/> each frame from now on; called when it is enabled.</summary>
    public static void Track(IRowArranger arranger)
    {
        if (!s_joined)
        {
            FramePhases.Join(FramePhase.LateUpdate, Step, Forget);
            s_joined = true;
        }

        if (!s_arrangers.Contains(arranger))
        {
            s_arrangers.Add(arranger);
        }
    }

    /// <summary>Stops arranging it; called when it is disabled.</summary>
    public static void Untrack(IRowArranger arranger) => s_arrangers.Remove(arranger);

    private static void Step()
    {
        // Depths are taken once a frame and sorted by insertion, deepest first: short lists, nothing allocated.
        s_depths.Clear();
        for (var i = 0; i < s_arrangers.Count; i++)
        {
            var arranger = s_arrangers[i];
            var depth = Depth(arranger.transform);
            var j = i - 1;
            s_depths.Add(depth);
            while (j >= 0 && s_depths[j] < depth)
            {
                s_depths[j + 1] = s_depths[j];
                s_arrangers[j + 1] = s_arrangers[j];
                j--;
            }

            s_depths[j + 1] = depth;
            s_arrangers[j + 1] = arranger;
        }

        for (var i = 0; i < s_arrangers.Count; i++)
        {
            if (s_arrangers[i].isActiveAndEnabled)
            {
                s_arrangers[i].ArrangeRows();
            }
        }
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

    private static void Forget()
    {
        s_arrangers.Clear();
        s_depths.Clear();
        s_joined = false;
    }
}
