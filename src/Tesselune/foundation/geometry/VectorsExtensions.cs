using Tesselune.Engine;

namespace Tesselune.Foundation.Geometry;

/// <summary>Moving vectors by a delta.</summary>
public static class VectorsExtensions
{
    public static Vector3 Translate(this Vector3 vector, Vector3 delta) => vector + delta;

    /// <summary>x and y moved, z kept.</summary>
    public static Vector3 Translate(this Vector3 vector, Vector2 delta) => new(vector.x + delta.x, vector.y + delta.y, vector.z);

    public static Vector2 Translate(this Vector2 vector, float dx, float dy) => new(vector.x + dx, vector.y + dy);
}
