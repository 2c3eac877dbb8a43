using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>Stretches the decorative lines beside a category caption over the screen width the caption leaves.</summary>
public class CategoryCaption : UIBehaviour
{
    /// <summary>What the caption and its lines leave free across the screen: the margins and the gaps beside the caption.</summary>
    public const float FREE_WIDTH = 180f;

    public RectTransform?[] SideRects = Array.Empty<RectTransform?>();
    public float SideHeight = 42f;

    protected override void Start()
    {
        StartRoutine(MarkParentLayout());
    }

    // Size notices reach only awake components on active objects: a row built on a hidden page, or before its
    // scene woke, catches up when it shows.
    protected override void OnEnable()
    {
        StretchSides();
        MarkParent();
    }

    protected override void OnRectTransformDimensionsChange() => StretchSides();

    private void StretchSides()
    {
        if (SideRects.Length == 0 || transform is not RectTransform own)
        {
            return;
        }

        // A caption wider than the screen leaves no room: the lines shrink to nothing rather than turn inside out.
        var width = MathF.Max(0f, (Background.Width - own.rect.width - FREE_WIDTH) / SideRects.Length);
        foreach (var side in SideRects)
        {
            if (side != null)
            {
                side.sizeDelta = new Vector2(width, SideHeight);
            }
        }
    }

    private IEnumerator MarkParentLayout()
    {
        yield return null;
        MarkParent();
    }

    private void MarkParent()
    {
        if (transform.parent is RectTransform parent)
        {
            LayoutRebuilder.MarkLayoutForRebuild(parent);
        }
    }
}
