using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Foundation.Geometry;

/// <summary>
/// Holds a photo-import triangulation for the editor's scene view: site points, Voronoi edges, triangulation
/// edges and the map rectangle. A running game draws nothing of it.
/// </summary>
public class TestDrawer : Behaviour
{
    public List<Vector3>? Points;
    public float MapWidth = 500f;
    public float MapHeight = 500f;
    // Read-only drawing data: copies show the same segments.
    [SharedOnCopy]
    public List<LineSegment>? Edges;
    [SharedOnCopy]
    public List<LineSegment>? DelaunayTriangulation;
    public bool DrawVoronoyGrid = true;
}
