using Tesselune.Engine;

namespace Tesselune.Game.PhotoImport;

/// <summary>The small plane-geometry tests of the photo pipeline.</summary>
internal static class PhotoGeometry
{
    /// <summary>True when p lies on the same side of the three edges a-b, b-c, c-a.</summary>
    public static bool InTriangle(float px, float py, Vector3 a, Vector3 b, Vector3 c)
    {
        bool s1 = Side(px, py, b, a);
        bool s2 = Side(px, py, c, b);
        bool s3 = Side(px, py, a, c);
        return s1 == s2 && s2 == s3;
    }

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

    private static bool Side(float px, float py, Vector3 v, Vector3 w) =>
        (px - w.x) * (v.y - w.y) - (py - w.y) * (v.x - w.x) < 0f;
}
