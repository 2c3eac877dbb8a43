namespace Tesselune.Engine;

/// <summary>A circle collider; it stays round, its radius scaled by the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in the object's local units.</summary>
    public float radius { get; set; } = 0.5f;

    internal override bool Contains(Vector2 point)
    {
        var t = transform;
        var centre = t.TransformPoint(new Vector3(offset.x, offset.y, 0f));
        var scale = t.lossyScale;
        var r = Mathf.Abs(radius) * Mathf.Max(Mathf.Abs(scale.x), Mathf.Abs(scale.y));
        var dx = point.x - centre.x;
        var dy = point.y - centre.y;
        return (dx * dx) + (dy * dy) <= r * r;
    }

    internal override bool Crosses(Vector2 from, Vector2 to)
    {
        var t = transform;
        var centre = t.TransformPoint(new Vector3(offset.x, offset.y, 0f));
        var scale = t.lossyScale;
        var r = Mathf.Abs(radius) * Mathf.Max(Mathf.Abs(scale.x), Mathf.Abs(scale.y));

        // The nearest point of the path to the centre.
        var px = to.x - from.x;
        var py = to.y - from.y;
        var length = (px * px) + (py * py);
        var along = length > 0f ? Mathf.Clamp01((((centre.x - from.x) * px) + ((centre.y - from.y) * py)) / length) : 0f;
        var dx = from.x + (px * along) - centre.x;
        var dy = from.y + (py * along) - centre.y;
        return (dx * dx) + (dy * dy) <= r * r;
    }
}
