using System.Collections.Generic;

namespace Tesselune.Engine.UI;

/// <summary>
/// Lays the active children out in one row, left to right, <see cref="spacing"/> apart. With force-expand the
/// free width is shared out so the children spread over the row (and with control they are widened to their share);
/// otherwise the row keeps the children's widths and sits by the alignment.
/// </summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth;
    private bool _childControlHeight;

    public float spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool childForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool childForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>Whether the group sets the children's widths (to their share, with force-expand).</summary>
    public bool childControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    /// <summary>Whether the group sets the children's heights (to the padded height, with force-expand).</summary>
    public bool childControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    protected override void Arrange(Rect area, List<RectTransform> children)
    {
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        var innerWidth = area.width - padding.horizontal;
        var innerHeight = area.height - padding.vertical;
        var total = _spacing * (count - 1);
        foreach (var child in children)
        {
            total += child.rect.width;
        }

        var align = AlignmentFraction();
        var extra = _childForceExpandWidth ? Mathf.Max(0f, (innerWidth - total) / count) : 0f;
        var x = padding.left + (_childForceExpandWidth ? 0f : (innerWidth - total) * align.x);
        foreach (var child in children)
        {
            var size = child.rect.size;
            var slot = size.x + extra;
            if (_childControlWidth && _childForceExpandWidth)
            {
                size.x = slot;
            }

            if (_childControlHeight && _childForceExpandHeight)
            {
                size.y = innerHeight;
            }

            var left = x + ((slot - size.x) * align.x);
            var top = padding.top + ((innerHeight - size.y) * align.y);
            Place(child, left, top, size);
            x += slot + _spacing;
        }
    }
}
