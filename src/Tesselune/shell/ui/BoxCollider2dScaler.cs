/*
 * Margin writes, layout changes and Reset all lead to Apply, which recomputes the collider from
 * the current rectangle and the four stored insets, so repeated calls don't accumulate.
 */
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Shell.UI;

/// <summary>Keeps a 2D box collider on its layout rectangle, inset by four margins.</summary>
public class BoxCollider2dScaler : UIBehaviour
{
    public RectTransform? Transform;
    public BoxCollider2D? Collider;

    private float _left;
    private float _top;
    private float _right;
    private float _bottom;

    public float Left
    {
        get => _left;
        set
        {
            _left = value;
            Apply();
        }
    }

    public float Top
    {
        get => _top;
        set
        {
            _top = value;
            Apply();
        }
    }

    public float Right
    {
        get => _right;
        set
        {
            _right = value;
            Apply();
        }
    }

    public float Bottom
    {
        get => _bottom;
        set
        {
            _bottom = value;
            Apply();
        }
    }

    /// <summary>Takes the rectangle and collider of its own object, clears the insets and applies.</summary>
    public void Reset()
    {
        Transform = transform as RectTransform;
        Collider = GetComponent<BoxCollider2D>();
        // Clears the fields directly, since going through the properties would run Apply once per
        // margin.
        _left = _top = _right = _bottom = 0f;
        Apply();
    }

    protected override void OnRectTransformDimensionsChange() => Apply();

    private void Apply()
    {
        // Assigning either reference applies nothing by itself; margins set earlier are kept and
        // take effect at the next Apply.
        if (Transform == null || Collider == null)
        {
            return;
        }

        var r = Transform.rect;
        r.x += _left;
        r.y += _bottom;
        // The left inset moved the origin, so the width loses both sides: x -50, width 100, left
        // 10, right 20 give x -40, width 70, centre -5.
        r.width -= _left + _right;
        r.height -= _top + _bottom;
        Collider.size = r.size;
        Collider.offset = r.center;
    }
}
