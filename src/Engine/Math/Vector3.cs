/*
 * Three-float value type for points and directions, with arithmetic, interpolation, products,
 * projections and angles. The instance forms of Normalize, Set and Scale and the index setter
 * change the vector in place; the static methods and operators return new values. Angles,
 * projections and reflections are all built on Dot, with Cross supplying the sign of a signed
 * angle. As in Vector2, == is tolerant while Equals and GetHashCode are exact. The implicit
 * conversions to Vector2 and Vector4 are declared in those types.
 */
using System;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>A 3D vector or point; == compares within 1e-5.</summary>
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    public const float kEpsilon = 1E-05f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
    {
        this.x = x;
        this.y = y;
        z = 0f;
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index.");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt((x * x) + (y * y) + (z * z));

    public readonly float sqrMagnitude => (x * x) + (y * y) + (z * z);

    /// <summary>
    /// Goes through the static Normalize, so this vector is not changed.
    /// </summary>
    public readonly Vector3 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    /// <summary>
    /// Assigns the whole struct, so it must be called on a variable; on a value returned by a
    /// property it would change only a temporary copy.
    /// </summary>
    public void Normalize() => this = Normalize(this);

    /// <summary>The unit vector along value; a vector shorter than 1e-5 gives zero.</summary>
    public static Vector3 Normalize(Vector3 value)
    {
        var mag = value.magnitude;
        // The limit keeps tiny lengths, whose direction is mostly rounding noise, from being blown
        // up to unit size. A NaN length fails the test too and gives zero.
        return mag > kEpsilon ? value / mag : zero;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Vector3(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t));
    }

    /// <summary>
    /// Weights are not limited, so t = -1 gives the point as far behind a as b is ahead of it.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var d = target - current;
        var sqr = d.sqrMagnitude;
        // Returning target itself, not a computed point, makes repeated calls arrive exactly
        // instead of overshooting or hovering near it. A negative step never counts as arrival
        // unless the points already coincide.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        // Reached only with a nonzero sqr. From zero towards (0, 3, 4) with step 10 the method has
        // already returned; with step 1 this gives (0, 0.6, 0.8).
        return current + (d / MathF.Sqrt(sqr) * maxDistanceDelta);
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>
    /// Changes this vector, unlike the static Scale, which leaves both arguments alone and returns
    /// the product.
    /// </summary>
    public void Scale(Vector3 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    /// <summary>
    /// Perpendicular to both inputs, and zero when they are parallel. Order matters: right with up
    /// gives forward, up with right gives back.
    /// </summary>
    public static Vector3 Cross(Vector3 lhs, Vector3 rhs) =>
        new((lhs.y * rhs.z) - (lhs.z * rhs.y), (lhs.z * rhs.x) - (lhs.x * rhs.z), (lhs.x * rhs.y) - (lhs.y * rhs.x));

    public static float Dot(Vector3 lhs, Vector3 rhs) => (lhs.x * rhs.x) + (lhs.y * rhs.y) + (lhs.z * rhs.z);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    public static float Magnitude(Vector3 vector) => vector.magnitude;

    public static float SqrMagnitude(Vector3 vector) => vector.sqrMagnitude;

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        // A zero-length vector has no direction; returning 0 degrees avoids dividing by zero.
        if (denominator < 1E-15f)
        {
            return 0f;
        }

        var dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from one direction to another, signed by the rotation about axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // Cross points along the turn from one direction to the other, so its dot with axis tells
        // whether the turn follows axis. From right to up about forward gives +90, about back -90.
        var sign = MathF.Sign(Dot(axis, Cross(from, to)));
        // The sign is 0 for parallel or opposite vectors and when axis lies in their plane; the
        // angle then stays positive.
        return angle * (sign == 0 ? 1f : sign);
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var sqr = vector.sqrMagnitude;
        if (sqr > maxLength * maxLength)
        {
            // Dividing first gives the unit direction: (0, 6, 8) with maxLength 5 becomes (0, 3,
            // 4).
            return vector / MathF.Sqrt(sqr) * maxLength;
        }

        return vector;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        // Dividing by the squared length below means onNormal need not be unit length: (3, 4, 0)
        // on (2, 0, 0) gives 6 / 4 = 1.5, so (3, 0, 0).
        var sqr = Dot(onNormal, onNormal);
        if (sqr < Mathf.Epsilon)
        {
            return zero;
        }

        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>
    /// What remains after removing the part along planeNormal, which need not be unit length. A
    /// zero normal projects to zero, so vector comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>
    /// Here inNormal must be unit length, because there is no division by its squared length as in
    /// Project.
    /// </summary>
    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) => (-2f * Dot(inNormal, inDirection) * inNormal) + inDirection;

    /// <summary>
    /// Works per component, so the result can be neither input: (1, 5, 0) and (2, 3, 0) give (1, 3,
    /// 0).
    /// </summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    public static bool operator ==(Vector3 lhs, Vector3 rhs)
    {
        var dx = lhs.x - rhs.x;
        var dy = lhs.y - rhs.y;
        var dz = lhs.z - rhs.z;
        // The tolerance applies to the whole distance, not to each axis. A NaN in any component
        // makes the result false.
        return (dx * dx) + (dy * dy) + (dz * dz) < kEpsilon * kEpsilon;
    }

    public static bool operator !=(Vector3 lhs, Vector3 rhs) => !(lhs == rhs);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    /// <summary>
    /// Must hash the same exact components that Equals compares; two vectors that are only == may
    /// hash differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})";
    }
}
