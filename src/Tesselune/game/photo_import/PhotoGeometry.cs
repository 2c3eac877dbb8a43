using Tesselune.Engine;

namespace Tesselune.PhotoImport;

/// <summary>The plane-geometry step of the photo pipeline: centring a mesh on the origin.</summary>
internal static class PhotoGeometry
{
    /// <summary>Shifts x and y so that the middle of the points' bounding box is the origin; z stays.</summary>
    public static void OptimizeCenter(Vector3[] points)
    {
        if (points.Length == 0)
        {
            return;
        }

        float minX = float.MaxValue;
        float minY = float.MaxValue;
        float maxX = float.MinValue;
        float maxY = float.MinValue;
        foreach (Vector3 p in points)
        {
            minX = p.x < minX ? p.x : minX;
            minY = p.y < minY ? p.y : minY;
            maxX = p.x > maxX ? p.x : maxX;
            maxY = p.y > maxY ? p.y : maxY;
        }

        float cx = (minX + maxX) / 2f;
        float cy = (minY + maxY) / 2f;
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(points[i].x - cx, points[i].y - cy, points[i].z);
        }
    }
}
