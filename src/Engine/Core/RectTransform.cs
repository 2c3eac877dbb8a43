using System;

namespace Tesselune.Engine;

/// <summary>
/// A UI transform laid out in its parent's rectangle: anchors (fractions of the parent rect), a pivot,
/// the pivot's offset from the anchors (anchoredPosition) and the size beyond the anchors (sizeDelta).
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _lastRect;
    private bool _syncingPosition;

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

    /// <summary>Raised after the rect's size changed.</summary>
    public event Action<RectTransform>? sizeChanged;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            RefreshLayout();
        }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            RefreshLayout();
        }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            RefreshLayout();
        }
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            RefreshLayout();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, _localPosition.z);
        set
        {
            _anchoredPosition = new Vector2(value.x, value.y);
            _localPosition.z = value.z;
            RefreshLayout();
        }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            RefreshLayout();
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
            RefreshLayout();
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
            RefreshLayout();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var parentSize = ParentRect().size;
            var size = Vector2.Scale(parentSize, _anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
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
        _lastRect = other._lastRect;
    }

    private Rect ParentRect() => _parent is RectTransform p ? p.rect : Rect.zero;

    private Vector2 AnchorReference()
    {
        var parentRect = ParentRect();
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

        _anchoredPosition = new Vector2(_localPosition.x, _localPosition.y) - AnchorReference();
    }

    internal override void OnParentChanged() => RefreshLayout();

    /// <summary>Re-derives the local position from the anchors and notifies a size change down the tree.</summary>
    internal void RefreshLayout()
    {
        var reference = AnchorReference();
        _syncingPosition = true;
        try
        {
            localPosition = new Vector3(reference.x + _anchoredPosition.x, reference.y + _anchoredPosition.y, _localPosition.z);
        }
        finally
        {
            _syncingPosition = false;
        }

        var now = rect;
        if (now == _lastRect)
        {
            return;
        }

        var sizeChangedNow = now.size != _lastRect.size;
        _lastRect = now;
        foreach (var child in _children)
        {
            if (child is RectTransform rt)
            {
                rt.RefreshLayout();
            }
        }

        if (sizeChangedNow)
        {
            NotifySizeChanged();
        }
    }

    private void NotifySizeChanged()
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
