namespace Tesselune.Engine;

/// <summary>A rectangle collider; it turns, scales and skews with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 size { get; set; } = Vector2.one;

    /// <summary>A new box covers the object's visible mesh, when it has one, or else its UI rectangle.</summary>
    protected override void Awake()
    {
        if (GetComponent<MeshFilter>()?.sharedMesh is not { } mesh)
        {
            if (transform is RectTransform rect)
            {
                var area = rect.rect;
                size = area.size;
                offset = area.center;
            }

            return;
        }

        var bounds = mesh.bounds;
        size = new Vector2(bounds.size.x, bounds.size.y);
        offset = new Vector2(bounds.center.x, bounds.center.y);
    }

    internal override bool Contains(Vector2 point)
    {
        var t = transform;
        var scale = t.lossyScale;
        if (scale.x == 0f || scale.y == 0f)
        {
            // A box flattened to a line has no area to touch.
            return false;
        }

        // Back into local space, where the box is axis-aligned.
        var local = t.InverseTransformPoint(new Vector3(point.x, point.y, t.position.z));
        var dx = local.x - offset.x;
        var dy = local.y - offset.y;
        return Mathf.Abs(dx) <= Mathf.Abs(size.x) * 0.5f && Mathf.Abs(dy) <= Mathf.Abs(size.y) * 0.5f;
    }
}
