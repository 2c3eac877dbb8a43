namespace Tesselune.Engine;

/// <summary>A flat touch area in the object's plane; only enabled colliders on active objects are hit.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 offset { get; set; }

    /// <summary>Marks an area that only reports touches; queries hit triggers like any other collider.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Whether the world point lies inside this collider, false while it is disabled or its object inactive.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        return isActiveAndEnabled && Contains(point);
    }

    /// <summary>The shape test alone, against a world point in the object's plane.</summary>
    internal abstract bool Contains(Vector2 point);

    /// <summary>Whether the straight path between two world points touches the shape anywhere along it.</summary>
    internal abstract bool Crosses(Vector2 from, Vector2 to);

    protected override void OnEnable()
    {
        Physics2D.Register(this);
    }

    protected override void OnDisable()
    {
        Physics2D.Unregister(this);
    }
}
