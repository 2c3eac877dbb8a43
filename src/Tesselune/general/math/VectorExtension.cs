using System;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Operations on 2-D and 3-D vectors; each gives a new vector and leaves its argument alone.</summary>
public static class VectorExtension
{
    public static Vector2 ToVector2(this Vector3 vec3) => new(vec3.x, vec3.y);

    public static Vector3 ToVector3(this Vector2 vec2) => new(vec2.x, vec2.y, 0f);

    public static Vector3 Add(this Vector3 thisVector, Vector2 vec2) => new(thisVector.x + vec2.x, thisVector.y + vec2.y, thisVector.z);

    public static Vector2 Add(this Vector2 thisVector, Vector3 vec3) => new(thisVector.x + vec3.x, thisVector.y + vec3.y);

    public static Vector3 Sub(this Vector3 thisVector, Vector2 vec2) => new(thisVector.x - vec2.x, thisVector.y - vec2.y, thisVector.z);

    public static Vector2 Sub(this Vector2 thisVector, Vector3 vec3) => new(thisVector.x - vec3.x, thisVector.y - vec3.y);

    public static Vector3 Translate(this Vector3 vector, float deltaX, float deltaY, float deltaZ) =>
        new(vector.x + deltaX, vector.y + deltaY, vector.z + deltaZ);

    public static Vector3 Translate(this Vector3 vector, Vector3 offset) => vector + offset;

    public static Vector3 Translate(this Vector3 vector, Vector2 offset) => new(vector.x + offset.x, vector.y + offset.y, vector.z);

    public static Vector2 Translate(this Vector2 vector, float deltaX, float deltaY) => new(vector.x + deltaX, vector.y + deltaY);

    public static Vector2 Translate(this Vector2 vector, Vector2 offset) => vector + offset;

    /// <summary>A 3-D vector whose z is deltaZ itself, since the 2-D vector has no z to add to.</summary>
    public static Vector3 Translate(this Vector2 vector, float deltaX, float deltaY, float deltaZ) =>
        new(vector.x + deltaX, vector.y + deltaY, deltaZ);

    public static Vector3 SetX(this Vector3 v, float value) => new(value, v.y, v.z);

    public static Vector3 SetY(this Vector3 v, float value) => new(v.x, value, v.z);

    public static Vector3 SetZ(this Vector3 v, float value) => new(v.x, v.y, value);

    public static Vector2 SetX(this Vector2 v, float value) => new(value, v.y);

    public static Vector2 SetY(this Vector2 v, float value) => new(v.x, value);

    public static Vector3 FlipX(this Vector3 v) => new(-v.x, v.y, v.z);

    public static Vector3 FlipY(this Vector3 v) => new(v.x, -v.y, v.z);

    public static Vector3 FlipZ(this Vector3 v) => new(v.x, v.y, -v.z);

    public static Vector2 FlipX(this Vector2 v) => new(-v.x, v.y);

    public static Vector2 FlipY(this Vector2 v) => new(v.x, -v.y);

    public static bool CompareTo(this Vector3 a, Vector3 b, float epsilon) =>
        MathF.Abs(a.x - b.x) < epsilon && MathF.Abs(a.y - b.y) < epsilon && MathF.Abs(a.z - b.z) < epsilon;

    public static bool CompareTo(this Vector2 a, Vector2 b, float epsilon) =>
        MathF.Abs(a.x - b.x) < epsilon && MathF.Abs(a.y - b.y) < epsilon;

    public static Vector2 Clamp(this Vector2 v, float a, float b) => new(v.x.Clamp(a, b), v.y.Clamp(a, b));

    public static Vector3 Clamp(this Vector3 v, float a, float b) => new(v.x.Clamp(a, b), v.y.Clamp(a, b), v.z.Clamp(a, b));
}
