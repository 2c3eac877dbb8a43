/*
 * Four-float value type whose operations treat w as an ordinary fourth component, in lengths, dot
 * products and interpolation alike. Lengths are built on Dot, and Lerp on LerpUnclamped, so a
 * change to those reaches the others. Implicit conversions link it with Vector2 and Vector3,
 * filling missing components with 0 and dropping surplus ones. As in those types, == is tolerant,
 * while Equals and GetHashCode are exact.
 */
using System;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>A 4D vector (shader parameters, homogeneous points); == compares within 1e-5.</summary>
public struct Vector4 : IEquatable<Vector4>, IFormattable
{
    public const float kEpsilon = 1E-05f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public Vector4(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        w = 0f;
    }

    public static Vector4 zero => new(0f, 0f, 0f, 0f);
    public static Vector4 one => new(1f, 1f, 1f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Invalid Vector4 index."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector4 index.");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt(Dot(this, this));

    /// <summary>
    /// The dot product of a vector with itself is its squared length, w included: (1, 1, 1, 1)
    /// gives 4.
    /// </summary>
    public readonly float sqrMagnitude => Dot(this, this);

    public readonly Vector4 normalized
    {
        get
        {
            // Kept in a local because each read of magnitude computes the root again.
            var mag = magnitude;
            return mag > kEpsilon ? this / mag : zero;
        }
    }

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    public static float Dot(Vector4 a, Vector4 b) => (a.x * b.x) + (a.y * b.y) + (a.z * b.z) + (a.w * b.w);

    /// <summary>
    /// Limits t and leaves the blend to LerpUnclamped, so the two agree for t from 0 to 1.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t), a.w + ((b.w - a.w) * t));

    /// <summary>
    /// Component-wise product as a named method, since * is declared here only with a float.
    /// </summary>
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);
    public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    public static Vector4 operator *(float d, Vector4 a) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    public static Vector4 operator /(Vector4 a, float d) => new(a.x / d, a.y / d, a.z / d, a.w / d);

    /// <summary>
    /// Measures the difference over all four components, so vectors that differ only in w are
    /// unequal once the gap reaches the tolerance.
    /// </summary>
    public static bool operator ==(Vector4 lhs, Vector4 rhs) => (lhs - rhs).sqrMagnitude < kEpsilon * kEpsilon;

    public static bool operator !=(Vector4 lhs, Vector4 rhs) => !(lhs == rhs);

    /// <summary>
    /// With w = 0 a homogeneous transform applies no translation. To convert a point, build the
    /// vector with w = 1 explicitly.
    /// </summary>
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0f);

    /// <summary>
    /// Cuts w off without dividing by it: (2, 4, 6, 2) becomes (2, 4, 6), not (1, 2, 3). A caller
    /// needing the perspective divide must do it first.
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);

    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0f, 0f);

    public static implicit operator Vector2(Vector4 v) => new(v.x, v.y);

    /// <summary>
    /// Exact per component, so values that == accepts can differ here, while NaN equals NaN.
    /// </summary>
    public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Only a null argument is replaced, so a caller can set the format and still get
        // invariant-culture output.
        format ??= "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)}, {w.ToString(format, formatProvider)})";
    }
}
