/*
 * Two-float value type for points and directions, with arithmetic, interpolation, lengths, angles
 * and implicit conversions to and from Vector3. Set, Normalize and the index setter change the
 * instance in place, while the static methods and operators return new values. Two kinds of
 * equality live side by side: == and != accept a small distance, whereas Equals and GetHashCode
 * use the exact components, so hashed collections follow the exact one.
 */
using System;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>A 2D vector or point; == compares within 1e-5.</summary>
public struct Vector2 : IEquatable<Vector2>, IFormattable
{
    /// <summary>
    /// Used as a length in Normalize, but squared in ==, where it meets a squared distance.
    /// </summary>
    public const float kEpsilon = 1E-05f;

    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);
    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2 index.");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt((x * x) + (y * y));

    /// <summary>
    /// Skips the square root, which is enough to compare lengths if the other side is squared too:
    /// (3, 4) gives 25, where magnitude gives 5.
    /// </summary>
    public readonly float sqrMagnitude => (x * x) + (y * y);

    public readonly Vector2 normalized
    {
        get
        {
            // Normalize changes its target, so it runs on a copy and the caller's vector keeps its
            // length.
            var v = this;
            v.Normalize();
            return v;
        }
    }

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    /// <summary>Makes this vector unit length; a vector shorter than 1e-5 becomes zero.</summary>
    public void Normalize()
    {
        var mag = magnitude;
        // The comparison is also false for a NaN length, so a vector with a NaN component becomes
        // zero.
        if (mag > kEpsilon)
        {
            x /= mag;
            y /= mag;
        }
        else
        {
            x = 0f;
            y = 0f;
        }
    }

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Vector2(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t));
    }

    /// <summary>
    /// A t outside 0 to 1 runs past the ends: from (0, 0) to (10, 0), t = 1.5 gives (15, 0).
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t));

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var dx = target.x - current.x;
        var dy = target.y - current.y;
        var sqr = (dx * dx) + (dy * dy);
        // Zero distance must return here, or the division below would give NaN. The sign test is
        // needed because squaring would turn a step of -5 into a reach of 5; a negative step goes
        // on and moves away from target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        var dist = MathF.Sqrt(sqr);
        // Unit direction times step: from (0, 0) towards (3, 4) with step 2, dist is 5 and the
        // result is (1.2, 1.6).
        return new Vector2(current.x + (dx / dist * maxDistanceDelta), current.y + (dy / dist * maxDistanceDelta));
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    public static float Dot(Vector2 a, Vector2 b) => (a.x * b.x) + (a.y * b.y);

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1E-15f)
        {
            return 0f;
        }

        // Rounding can put the cosine of parallel vectors just above 1, where Acos returns NaN.
        var dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from one direction to another, positive counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        // The 2D cross product is positive when to lies counter-clockwise of from: right to up
        // gives 1, so +90 degrees. MathF.Sign throws on NaN.
        var sign = MathF.Sign((from.x * to.y) - (from.y * to.x));
        // Opposite vectors have a cross product of 0; taking 1 instead keeps their 180 degrees
        // from being multiplied away.
        return Angle(from, to) * (sign == 0 ? 1f : sign);
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        var sqr = vector.sqrMagnitude;
        // Comparing squares saves the root for vectors already short enough. Past this test sqr
        // exceeds a square, so mag is not zero.
        if (sqr > maxLength * maxLength)
        {
            var mag = MathF.Sqrt(sqr);
            return new Vector2(vector.x / mag * maxLength, vector.y / mag * maxLength);
        }

        return vector;
    }

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    /// <summary>
    /// A quarter turn counter-clockwise that keeps the length: (2, 1) becomes (-1, 2).
    /// </summary>
    public static Vector2 Perpendicular(Vector2 direction) => new(-direction.y, direction.x);

    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal)
    {
        // Mirrors correctly only for a unit inNormal, which is not normalized here. For (1, -1)
        // and normal (0, 1), factor is 2 and the result (1, 1).
        var factor = -2f * Dot(inNormal, inDirection);
        return new Vector2((factor * inNormal.x) + inDirection.x, (factor * inNormal.y) + inDirection.y);
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

    public static bool operator ==(Vector2 lhs, Vector2 rhs)
    {
        var dx = lhs.x - rhs.x;
        var dy = lhs.y - rhs.y;
        // Squared distance against squared tolerance, so no root is needed. Closeness does not
        // chain: a == b and b == c do not imply a == c.
        return (dx * dx) + (dy * dy) < kEpsilon * kEpsilon;
    }

    public static bool operator !=(Vector2 lhs, Vector2 rhs) => !(lhs == rhs);

    /// <summary>
    /// Drops z without a cast in the source, so a trip through Vector2 loses depth.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// float.Equals treats NaN as equal to NaN, unlike ==, so a vector holding NaN can still be
    /// found as a key.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // With both defaults, (1, 2.5) prints as (1.00, 2.50) whatever the current culture.
        format ??= "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)})";
    }
}
