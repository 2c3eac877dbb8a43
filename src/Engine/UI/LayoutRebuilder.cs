namespace Tesselune.Engine.UI;

/// <summary>Asks the layout system for a layout: in the coming layout phase, or at once.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays the rectangle, and the layout group it sits in, out again in the coming layout phase.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        System.ArgumentNullException.ThrowIfNull(rect);
        rect.MarkLayoutDirty();
        if (rect.GetComponent<LayoutGroup>() is { } own)
        {
            own.SetDirty();
        }

        LayoutSystem.ChildrenChanged(rect.parent);
    }

    /// <summary>Resolves every pending layout now, groups and size-change notices included.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        MarkLayoutForRebuild(rect);
        LayoutSystem.ResolveNow();
    }
}
