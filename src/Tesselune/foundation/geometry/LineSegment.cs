using Tesselune.Engine;

namespace Tesselune.Foundation.Geometry;

/// <summary>A segment of the triangulation or Voronoi diagram; either end may be missing.</summary>
public sealed class LineSegment
{
    public LineSegment(Vector2? p0, Vector2? p1)
    {
        P0 = p0;
        P1 = p1;
    }

    public Vector2? P0 { get; }

    public Vector2? P1 { get; }
}
