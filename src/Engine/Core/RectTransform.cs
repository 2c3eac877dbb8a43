using System;

namespace Tesselune.Engine;

/// <summary>
/// A UI transform laid out in its parent's rectangle: anchors (fractions of the parent rect), a pivot,
/// the pivot's offset from the anchors (anchoredPosition) and the size beyond the anchors (sizeDelta).
/// Setters only mark the rectangle dirty; the layout system resolves dirty rectangles top-down once per frame, or
/// when a rectangle or a position is read before that, and tells size changes in the frame's layout phase.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    // The resolved rectangle, valid while not dirty; reads never walk up the parents.
    private Rect _rect;
    private Vector2 _notifiedSize;
    private bool _syncingPosition;
    internal bool _layoutDirty;
    internal bool _sizeNotifyQueued;

    internal RectTransform()
    {
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    /// <summary>Raised in the layout phase after the rect's size changed.</summary>
    public event Action<RectTransform>? sizeChanged;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin != value)
            {
                _anchorMin = value;
                MarkLayoutDirty();
            }
        }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax != value)
            {
                _anchorMax = value;
                MarkLayoutDirty();
            }
        }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set
        {
            if (_pivot != value)
            {
                _pivot = value;
                MarkLayoutDirty();
            }
        }
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition != value)
            {
                _anchoredPosition = value;
                MarkLayoutDirty();
            }
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, _localPosition.z);
        set
        {
            _anchoredPosition = new Vector2(value.x, value.y);
            _localPosition.z = value.z;
            MarkDirty();
            MarkLayoutDirty();
        }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta != value)
            {
                _sizeDelta = value;
                MarkLayoutDirty();
            }
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            var offset = value - offsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += Vector2.Scale(offset, Vector2.one - _pivot);
            MarkLayoutDirty();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            var offset = value - offsetMax;
            _sizeDelta += offset;
            _anchoredPosition += Vector2.Scale(offset, _pivot);
            MarkLayoutDirty();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            LayoutSystem.EnsureResolved();
            return _rect;
        }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentRect().size;
        var sd = _sizeDelta;
        sd[i] = size - (parentSize[i] * (_anchorMax[i] - _anchorMin[i]));
        sizeDelta = sd;
    }

    /// <summary>
    /// Pins the rect to one edge of its parent: the anchors and pivot move to that edge, the rect lies
    /// <paramref name="inset"/> inside it and is <paramref name="size"/> long across it.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        var min = _anchorMin;
        var max = _anchorMax;
        var p = _pivot;
        min[axis] = anchor;
        max[axis] = anchor;
        p[axis] = anchor;
        var sd = _sizeDelta;
        sd[axis] = size;
        var position = _anchoredPosition;
        position[axis] = end ? -inset - (size * (1f - p[axis])) : inset + (size * p[axis]);
        anchorMin = min;
        anchorMax = max;
        pivot = p;
        sizeDelta = sd;
        anchoredPosition = position;
    }

    /// <summary>Fills corners (4 entries) with the rect's corners in world space, clockwise from lower-left.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        GetLocalCorners(fourCornersArray);
        var m = localToWorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            fourCornersArray[i] = m.MultiplyPoint3x4(fourCornersArray[i]);
        }
    }

    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is null || fourCornersArray.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(fourCornersArray));
        }

        var r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    internal void CopyLayoutFrom(RectTransform other)
    {
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _anchoredPosition = other._anchoredPosition;
        _sizeDelta = other._sizeDelta;
        _rect = other._rect;
        _notifiedSize = other._notifiedSize;
        MarkLayoutDirty();
    }

    /// <summary>Queues this rect for the next resolve.</summary>
    internal void MarkLayoutDirty()
    {
        if (_layoutDirty)
        {
            return;
        }

        _layoutDirty = true;
        LayoutSystem.Enqueue(this);
    }

    internal void RefreshLayout() => MarkLayoutDirty();

    private Rect ParentRect() => _parent is RectTransform p ? p.rect : Rect.zero;

    private Vector2 AnchorReference(Rect parentRect)
    {
        var lo = parentRect.position + Vector2.Scale(parentRect.size, _anchorMin);
        var hi = parentRect.position + Vector2.Scale(parentRect.size, _anchorMax);
        return new Vector2(Mathf.LerpUnclamped(lo.x, hi.x, _pivot.x), Mathf.LerpUnclamped(lo.y, hi.y, _pivot.y));
    }

    internal override void OnLocalPositionChanged()
    {
        if (_syncingPosition)
        {
            return;
        }

        // Resolving first may lay this rect out from its old anchored position; the position just set wins.
        var wanted = _localPosition;
        var parentRect = ParentRect();
        _localPosition = wanted;
        _anchoredPosition = new Vector2(wanted.x, wanted.y) - AnchorReference(parentRect);
    }

    internal override void OnParentChanged()
    {
        MarkLayoutDirty();
        LayoutSystem.ChildrenChanged(_parent);
    }

    /// <summary>
    /// Lays this rect out in its parent's resolved rect, then its child rects when its own rect moved or changed
    /// size. Called by the layout system, top-down, so the parent is already resolved.
    /// </summary>
    internal void Resolve()
    {
        var parentRect = _parent is RectTransform p ? p._rect : Rect.zero;
        var size = Vector2.Scale(parentRect.size, _anchorMax - _anchorMin) + _sizeDelta;
        var now = new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        var reference = AnchorReference(parentRect);
        var local = new Vector3(reference.x + _anchoredPosition.x, reference.y + _anchoredPosition.y, _localPosition.z);
        if (local != _localPosition)
        {
            _syncingPosition = true;
            try
            {
                localPosition = local;
            }
            finally
            {
                _syncingPosition = false;
            }
        }

        _layoutDirty = false;
        var changed = now != _rect;
        _rect = now;
        if (size != _notifiedSize)
        {
            _notifiedSize = size;
            LayoutSystem.QueueSizeChanged(this);
        }

        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i] is RectTransform child && (changed || child._layoutDirty))
            {
                child.Resolve();
            }
        }
    }

    internal void NotifySizeChanged()
    {
        var obj = sceneObject;
        if (obj.activeInHierarchy)
        {
            var components = obj._components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && b._awoken && (b._overrides & BehaviourOverrides.Dimensions) != 0 && !b._destroyed)
                {
                    try
                    {
                        b.InvokeDimensionsChange();
                    }
                    catch (Exception ex)
                    {
                        EngineDiagnostics.CallbackFailed(ex, b);
                    }
                }
            }
        }

        sizeChanged?.Invoke(this);
    }
}
