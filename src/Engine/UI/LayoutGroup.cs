using System.Collections.Generic;

namespace Tesselune.Engine.UI;

/// <summary>
/// Base of the components that place the active child rectangles of their own rectangle. A group lays out again in
/// the layout phase after its settings, its size, a child's size or its children changed; children are pinned to
/// the group's top-left corner and positioned from there.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private bool _queued;

    /// <summary>Space kept free inside the group's edges. Changing an inset of the given object needs <see cref="SetDirty"/>.</summary>
    public RectOffset padding
    {
        get => _padding;
        set
        {
            _padding = value ?? new RectOffset();
            SetDirty();
        }
    }

    /// <summary>Where the children's block sits inside the padded rectangle when it does not fill it.</summary>
    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    /// <summary>The object's UI rectangle; one replaces its plain transform when it has none yet (before its wake-up).</summary>
    public RectTransform rectTransform => transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Asks for a layout in the coming layout phase.</summary>
    public void SetDirty()
    {
        if (_queued)
        {
            return;
        }

        _queued = true;
        LayoutSystem.QueueGroup(this);
    }

    internal void Arrange()
    {
        _queued = false;
        if (!isActiveAndEnabled || transform is not RectTransform own)
        {
            return;
        }

        _children.Clear();
        foreach (var child in own)
        {
            if (child is RectTransform rect && child.sceneObject.activeSelf)
            {
                _children.Add(rect);
            }
        }

        Arrange(own.rect, _children);
    }

    /// <summary>Places <paramref name="children"/> (active, in sibling order) inside the group's rect <paramref name="area"/>.</summary>
    protected abstract void Arrange(Rect area, List<RectTransform> children);

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left corner (y down) with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        child.anchorMin = corner;
        child.anchorMax = corner;
        child.sizeDelta = size;
        var pivot = child.pivot;
        child.anchoredPosition = new Vector2(x + (size.x * pivot.x), -y - (size.y * (1f - pivot.y)));
    }

    /// <summary>The alignment's share of free space, across (0 left, 1 right) and down (0 top, 1 bottom).</summary>
    protected Vector2 AlignmentFraction()
    {
        var index = (int)_childAlignment;
        return new Vector2((index % 3) * 0.5f, (index / 3) * 0.5f);
    }

    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }

    protected override void Awake()
    {
        if (transform is not RectTransform)
        {
            sceneObject.AddComponent<RectTransform>();
        }
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnRectTransformDimensionsChange() => SetDirty();
}
