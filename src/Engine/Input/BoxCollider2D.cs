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

    internal override bool Crosses(Vector2 from, Vector2 to)
    {
        var t = transform;
        var scale = t.lossyScale;
        if (scale.x == 0f || scale.y == 0f)
        {
            return false;
        }

        // The path is clipped against the box's two slabs in local space.
        var a = t.InverseTransformPoint(new Vector3(from.x, from.y, t.position.z));
        var b = t.InverseTransformPoint(new Vector3(to.x, to.y, t.position.z));
        var enter = 0f;
        var leave = 1f;
        return Clip(a.x - offset.x, b.x - a.x, Mathf.Abs(size.x) * 0.5f, ref enter, ref leave)
            && Clip(a.y - offset.y, b.y - a.y, Mathf.Abs(size.y) * 0.5f, ref enter, ref leave);
    }

    private static bool Clip(float start, float delta, float half, ref float enter, ref float leave)
    {
        if (delta == 0f)
        {
            return Mathf.Abs(start) <= half;
        }

        var t0 = (-half - start) / delta;
        var t1 = (half - start) / delta;
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
        }

        enter = Mathf.Max(enter, t0);
        leave = Mathf.Min(leave, t1);
        return enter <= leave;
    }
}
