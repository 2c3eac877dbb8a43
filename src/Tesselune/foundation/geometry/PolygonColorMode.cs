namespace Strata.Geometry;

/// <summary>Where a polygon's colour lives: in its vertex colours, or in a material copy of its own.</summary>
public enum PolygonColorMode
{
    Mesh = 0,
    Material = 1,
}
