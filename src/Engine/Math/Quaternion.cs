/*
 * Represents rotations as four floats and converts them to and from Euler angles, angle and axis,
 * and direction vectors. Most of the formulas need unit length, so many of the conversions
 * normalize their input or result, and degenerate input commonly falls back to identity.
 * LookRotation builds three axes and hands them to FromBasis, or uses FromToRotation when the axes
 * are undefined. Interpolation first moves both inputs into the same hemisphere, and RotateTowards
 * builds on it with a fraction taken from Angle.
 */
using System;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>
/// A rotation. Euler angles are in degrees and applied about z, then x, then y;
/// == compares rotations within a small tolerance (q and -q are equal).
/// </summary>
public struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    /// <summary>
    /// A tolerance on the dot product, not on degrees. For unit quaternions a dot of 1 - 1E-06
    /// means rotations about 0.16 degrees apart, so smaller differences count as none in Angle and
    /// ==.
    /// </summary>
    public const float kEpsilon = 1E-06f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>
    /// The default struct value is all zeros and is not this rotation, so new variables need
    /// identity assigned explicitly.
    /// </summary>
    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Angles are not stored but derived from the quaternion on each read, so a value can come back
    /// in another form: setting x to -30 reads back as about 330.
    /// </summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEuler(this);
        set => this = Euler(value);
    }

    public readonly Quaternion normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    public void Normalize() => this = Normalize(this);

    public static Quaternion Normalize(Quaternion q)
    {
        var mag = MathF.Sqrt(Dot(q, q));
        // A length near zero has no usable direction, and dividing by it would give infinities or
        // NaN, so identity stands in.
        if (mag < Mathf.Epsilon)
        {
            return identity;
        }

        return new Quaternion(q.x / mag, q.y / mag, q.z / mag, q.w / mag);
    }

    public static float Dot(Quaternion a, Quaternion b) => (a.x * b.x) + (a.y * b.y) + (a.z * b.z) + (a.w * b.w);

    /// <summary>A rotation of angle degrees about axis.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var n = axis.normalized;
        // Catches an axis whose normalized form is zero, which defines no rotation.
        if (n.sqrMagnitude == 0f)
        {
            return identity;
        }

        // Quaternions store half the angle: 90 degrees about z gives sine and cosine of 45
        // degrees, so the result is about (0, 0, 0.7071, 0.7071).
        var half = angle * Mathf.Deg2Rad * 0.5f;
        var s = MathF.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        var q = Normalize(this);
        // Negating all four components keeps the rotation but brings the angle into 0 to 180. A
        // turn of 270 degrees about z has w of about -0.7071 and comes out as 90 degrees about -z.
        if (q.w < 0f)
        {
            q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        }

        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        var s = MathF.Sqrt(1f - (q.w * q.w));
        // The vector part is the axis times s, the sine of the half angle. Near zero rotation that
        // division is meaningless, so an arbitrary unit axis is returned.
        axis = s < 1E-06f ? Vector3.right : new Vector3(q.x / s, q.y / s, q.z / s);
    }

    public static Quaternion Euler(float x, float y, float z)
    {
        // Rotation about z first, then x, then y: q = qy * qx * qz.
        var hx = x * Mathf.Deg2Rad * 0.5f;
        var hy = y * Mathf.Deg2Rad * 0.5f;
        var hz = z * Mathf.Deg2Rad * 0.5f;
        var sx = MathF.Sin(hx);
        var cx = MathF.Cos(hx);
        var sy = MathF.Sin(hy);
        var cy = MathF.Cos(hy);
        var sz = MathF.Sin(hz);
        var cz = MathF.Cos(hz);
        // These are the expanded terms of the product qy * qx * qz. With only x set, sy and sz are
        // 0 and the result is (sx, 0, 0, cx). ToEuler inverts this exact order, so the two must
        // change together.
        return new Quaternion(
            (cy * sx * cz) + (sy * cx * sz),
            (sy * cx * cz) - (cy * sx * sz),
            (cy * cx * sz) - (sy * sx * cz),
            (cy * cx * cz) + (sy * sx * sz));
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    private static Vector3 ToEuler(Quaternion q)
    {
        q = Normalize(q);
        var xx = q.x * q.x;
        var yy = q.y * q.y;
        var zz = q.z * q.z;
        var xy = q.x * q.y;
        var xz = q.x * q.z;
        var yz = q.y * q.z;
        var wx = q.w * q.x;
        var wy = q.w * q.y;
        var wz = q.w * q.z;

        // For this rotation order, the matrix entry m12 equals minus the sine of x. The clamp
        // below keeps rounding from pushing it outside the domain of Asin, which would return NaN.
        var m12 = 2f * (yz - wx);
        var sinX = Mathf.Clamp(-m12, -1f, 1f);
        float ex;
        float ey;
        float ez;
        // The limit lies about a quarter of a degree from x = 90 or -90. Beyond it the cosine of x
        // is nearly 0, and both Atan2 calls would work on little more than rounding noise.
        if (MathF.Abs(sinX) < 0.99999f)
        {
            ex = MathF.Asin(sinX);
            // Both arguments of each Atan2 carry the same factor, the cosine of x, which cancels
            // and leaves y here and z on the next line in the correct quadrant.
            ey = MathF.Atan2(2f * (xz + wy), 1f - (2f * (xx + yy)));
            ez = MathF.Atan2(2f * (xy + wz), 1f - (2f * (xx + zz)));
        }
        else
        {
            // Gimbal lock: z is folded into y.
            ex = MathF.PI * 0.5f * MathF.Sign(sinX);
            // With z fixed at 0, the entries m20 and m00 reduce to minus the sine and the cosine
            // of y, so they still give the combined turn.
            ey = MathF.Atan2(-2f * (xz - wy), 1f - (2f * (yy + zz)));
            ez = 0f;
        }

        return new Vector3(WrapDegrees(ex * Mathf.Rad2Deg), WrapDegrees(ey * Mathf.Rad2Deg), WrapDegrees(ez * Mathf.Rad2Deg));
    }

    private static float WrapDegrees(float degrees)
    {
        // The remainder keeps the sign of its input, so -30 stays -30 and becomes 330 below.
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        // A tiny negative such as -1E-06 rounds to exactly 360 after the addition; returning 0
        // keeps the result below 360.
        return d >= 360f ? 0f : d;
    }

    /// <summary>A rotation whose z axis points along forward and whose y axis is as close to upwards as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.normalized;
        if (f.sqrMagnitude == 0f)
        {
            return identity;
        }

        // The order upwards, then forward yields the x axis: (0, 1, 0) cross (0, 0, 1) is (1, 0,
        // 0). Swapping them would mirror it. A zero result means the two are parallel or upwards
        // is zero.
        var r = Vector3.Cross(upwards, f).normalized;
        if (r.sqrMagnitude == 0f)
        {
            // Forward is parallel to up: rotate from the z axis straight onto forward.
            return FromToRotation(Vector3.forward, f);
        }

        // Needs no normalizing, because f and r are already perpendicular unit vectors.
        var u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>The rotation whose columns are the given orthonormal axes.</summary>
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        float m00 = r.x, m01 = u.x, m02 = f.x;
        float m10 = r.y, m11 = u.y, m12 = f.y;
        float m20 = r.z, m21 = u.z, m22 = f.z;
        // The trace equals 4w² - 1, so a positive one means w is large enough to divide by.
        // Otherwise the largest diagonal entry picks the largest of x, y and z, which avoids
        // dividing by a value near 0. A half turn about x has diagonal (1, -1, -1): the trace is
        // -1, s is 4 and x becomes 1.
        var trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }

        return Normalize(q);
    }

    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        var from = fromDirection.normalized;
        var to = toDirection.normalized;
        var dot = Vector3.Dot(from, to);
        if (dot >= 1f - 1E-06f)
        {
            return identity;
        }

        // For opposite directions the cross product vanishes and any perpendicular axis will do.
        // The x axis supplies one unless from lies along it, in which case the y axis is used.
        if (dot <= -1f + 1E-06f)
        {
            var axis = Vector3.Cross(Vector3.right, from);
            if (axis.sqrMagnitude < 1E-06f)
            {
                axis = Vector3.Cross(Vector3.up, from);
            }

            return AngleAxis(180f, axis);
        }

        var c = Vector3.Cross(from, to);
        // The cross product has length sin(angle) and 1 + dot is 1 + cos(angle), so normalizing
        // yields the half-angle form without trigonometry. At 90 degrees both are 1 and become
        // about 0.7071.
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + dot));
    }

    public static Quaternion Inverse(Quaternion rotation)
    {
        var n = Dot(rotation, rotation);
        if (n < Mathf.Epsilon)
        {
            return identity;
        }

        // Conjugate divided by squared length, so the product with the input is identity even when
        // the input is not of unit length.
        return new Quaternion(-rotation.x / n, -rotation.y / n, -rotation.z / n, rotation.w / n);
    }

    /// <summary>Spherical interpolation along the shorter arc, with t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var dot = Dot(a, b);
        // A quaternion and its negation are the same rotation, but a negative dot would send the
        // path the long way round.
        if (dot < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            dot = -dot;
        }

        // At small angles sinTheta approaches 0 and the weights below become unstable, while a
        // normalized straight blend is almost identical.
        if (dot > 0.9995f)
        {
            return LerpUnclamped(a, b, t);
        }

        var theta = MathF.Acos(Mathf.Clamp(dot, -1f, 1f));
        var sinTheta = MathF.Sin(theta);
        // The weights keep the turning speed constant. Halfway through a 90 degree rotation theta
        // is 45 degrees, so each weight is about 0.3827 / 0.7071 = 0.541. The result has unit
        // length only if both inputs do.
        var wa = MathF.Sin((1f - t) * theta) / sinTheta;
        var wb = MathF.Sin(t * theta) / sinTheta;
        return new Quaternion((wa * a.x) + (wb * b.x), (wa * a.y) + (wb * b.y), (wa * a.z) + (wb * b.z), (wa * a.w) + (wb * b.w));
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        }

        // A straight blend cuts inside the unit sphere, so its length must be restored; the
        // turning speed is therefore not quite even.
        return Normalize(new Quaternion(
            a.x + ((b.x - a.x) * t),
            a.y + ((b.y - a.y) * t),
            a.z + ((b.z - a.z) * t),
            a.w + ((b.w - a.w) * t)));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        // Angle reports 0 within its tolerance, so returning the target finishes the motion and
        // avoids dividing by zero.
        if (angle == 0f)
        {
            return to;
        }

        // Capping the fraction at 1 prevents overshoot: 90 degrees apart with a step of 30 gives
        // 1/3. A negative step is not capped and turns away from the target.
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value makes q and -q count as the same rotation, and the cap at 1 keeps
        // rounding from giving Acos an invalid input. Both inputs should have unit length.
        var dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > 1f - kEpsilon ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>
    /// The product is not commutative: lhs * rhs rotates by rhs first and then by lhs, as in the
    /// matrix product.
    /// </summary>
    public static Quaternion operator *(Quaternion lhs, Quaternion rhs) => new(
        (lhs.w * rhs.x) + (lhs.x * rhs.w) + (lhs.y * rhs.z) - (lhs.z * rhs.y),
        (lhs.w * rhs.y) + (lhs.y * rhs.w) + (lhs.z * rhs.x) - (lhs.x * rhs.z),
        (lhs.w * rhs.z) + (lhs.z * rhs.w) + (lhs.x * rhs.y) - (lhs.y * rhs.x),
        (lhs.w * rhs.w) - (lhs.x * rhs.x) - (lhs.y * rhs.y) - (lhs.z * rhs.z));

    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        // Applies the same rotation terms as Matrix4x4.TRS without building a matrix. The rotation
        // must have unit length, or the point is distorted as well as turned.
        var x2 = rotation.x * 2f;
        var y2 = rotation.y * 2f;
        var z2 = rotation.z * 2f;
        var xx = rotation.x * x2;
        var yy = rotation.y * y2;
        var zz = rotation.z * z2;
        var xy = rotation.x * y2;
        var xz = rotation.x * z2;
        var yz = rotation.y * z2;
        var wx = rotation.w * x2;
        var wy = rotation.w * y2;
        var wz = rotation.w * z2;
        return new Vector3(
            ((1f - (yy + zz)) * point.x) + ((xy - wz) * point.y) + ((xz + wy) * point.z),
            ((xy + wz) * point.x) + ((1f - (xx + zz)) * point.y) + ((yz - wx) * point.z),
            ((xz - wy) * point.x) + ((yz + wx) * point.y) + ((1f - (xx + yy)) * point.z));
    }

    /// <summary>
    /// Compares the signed dot product with a tolerance and assumes unit length. Equals is exact
    /// instead, so two values can match here and still be distinct dictionary keys.
    /// </summary>
    public static bool operator ==(Quaternion lhs, Quaternion rhs) => Dot(lhs, rhs) > 1f - kEpsilon;

    public static bool operator !=(Quaternion lhs, Quaternion rhs) => !(lhs == rhs);

    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null format means five decimals and a null provider the invariant culture, which is
        // how the parameterless overload gets its output.
        format ??= "F5";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)}, {w.ToString(format, formatProvider)})";
    }
}
