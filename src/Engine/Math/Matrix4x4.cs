/*
 * Builds and applies 4x4 transforms for points, directions and projections. Factories such as TRS,
 * Ortho and Perspective fill the sixteen fields, the * operator chains matrices, and the Multiply
 * methods apply the result to vectors. The fields are named by row, while the flat index runs down
 * the columns, so the indexers translate between the two layouts, and the row and column accessors
 * go through them. Inverse and determinant expand the same twelve 2x2 minors. Equality and hashing
 * both work on the four columns.
 */
using System;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>A 4x4 matrix, row-major fields mRowCol, acting on column vectors (M * p).</summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// In the affine matrices made by Translate, Scale and TRS, m03, m13 and m23 hold the
    /// translation and the bottom row stays 0, 0, 0, 1.
    /// </summary>
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    /// <summary>
    /// Each argument is a column, so its components are spread down the rows: column3 = (5, 6, 7,
    /// 1) sets m03 = 5, m13 = 6, m23 = 7 and m33 = 1, a translation by (5, 6, 7).
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m01 = column1.x; m02 = column2.x; m03 = column3.x;
        m10 = column0.y; m11 = column1.y; m12 = column2.y; m13 = column3.y;
        m20 = column0.z; m21 = column1.z; m22 = column2.z; m23 = column3.z;
        m30 = column0.w; m31 = column1.w; m32 = column2.w; m33 = column3.w;
    }

    /// <summary>
    /// The default struct value has sixteen zero fields, so an unset matrix equals zero and not
    /// identity. Inverse also returns it for a singular input, which lets callers test for failure.
    /// </summary>
    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new()
    {
        m00 = 1f,
        m11 = 1f,
        m22 = 1f,
        m33 = 1f,
    };

    /// <summary>
    /// Row and column must each lie in 0 to 3, because the range check in the flat indexer sees
    /// only their combination. For example, row 1 and column 2 give 1 + 2 * 4 = 9, which selects
    /// m12.
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => this[row + (column * 4)];
        set => this[row + (column * 4)] = value;
    }

    /// <summary>Column-major flat index: index = row + column * 4.</summary>
    public float this[int index]
    {
        // The order here must match the setter's, since GetRow, GetColumn, SetRow and SetColumn
        // all reach the fields by these numbers. An index outside 0 to 15 throws.
        readonly get => index switch
        {
            0 => m00,
            1 => m10,
            2 => m20,
            3 => m30,
            4 => m01,
            5 => m11,
            6 => m21,
            7 => m31,
            8 => m02,
            9 => m12,
            10 => m22,
            11 => m32,
            12 => m03,
            13 => m13,
            14 => m23,
            15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index."),
        };
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index.");
            }
        }
    }

    /// <summary>
    /// Worked out again on each access, so keep the result in a local when it is needed repeatedly.
    /// </summary>
    public readonly Matrix4x4 inverse => Inverse(this);

    public readonly Matrix4x4 transpose => Transpose(this);

    /// <summary>
    /// Rounding left over from a product such as m * m.inverse can make this false, because the
    /// comparison adds no tolerance of its own beyond what Vector4.Equals applies.
    /// </summary>
    public readonly bool isIdentity => this == identity;

    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);

    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    /// <summary>
    /// Overwrites one column in place through the indexer and leaves the other twelve fields alone.
    /// Being a mutating struct method, it must be called on a variable, as a call on a copy changes
    /// only that copy.
    /// </summary>
    public void SetColumn(int index, Vector4 column)
    {
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    public void SetRow(int index, Vector4 row)
    {
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>
    /// Replaces the whole matrix, so nothing of its earlier content survives, including a
    /// projective bottom row.
    /// </summary>
    public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

    /// <summary>Transforms a point, with the projective divide.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        var x = (m00 * point.x) + (m01 * point.y) + (m02 * point.z) + m03;
        var y = (m10 * point.x) + (m11 * point.y) + (m12 * point.z) + m13;
        var z = (m20 * point.x) + (m21 * point.y) + (m22 * point.z) + m23;
        // The bottom row yields w. For an affine matrix w is 1 and the result matches
        // MultiplyPoint3x4, while a Perspective matrix gives w = -z, so a point at z = -5 is
        // divided by 5.
        var w = (m30 * point.x) + (m31 * point.y) + (m32 * point.z) + m33;
        // The caller must keep w away from zero: float division does not throw, and the infinity
        // it yields would spread into the result.
        w = 1f / w;
        return new Vector3(x * w, y * w, z * w);
    }

    /// <summary>Transforms a point by an affine matrix (no projective divide).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        (m00 * point.x) + (m01 * point.y) + (m02 * point.z) + m03,
        (m10 * point.x) + (m11 * point.y) + (m12 * point.z) + m13,
        (m20 * point.x) + (m21 * point.y) + (m22 * point.z) + m23);

    /// <summary>Transforms a direction (translation ignored).</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        (m00 * vector.x) + (m01 * vector.y) + (m02 * vector.z),
        (m10 * vector.x) + (m11 * vector.y) + (m12 * vector.z),
        (m20 * vector.x) + (m21 * vector.y) + (m22 * vector.z));

    /// <summary>
    /// Writes the offset into the last column, where MultiplyPoint adds it and MultiplyVector
    /// leaves it out.
    /// </summary>
    public static Matrix4x4 Translate(Vector3 vector)
    {
        var m = identity;
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    /// <summary>
    /// Puts the factors on the diagonal, so each axis is scaled about the origin. A zero factor
    /// makes the determinant 0, and Inverse then returns zero.
    /// </summary>
    public static Matrix4x4 Scale(Vector3 vector)
    {
        var m = identity;
        m.m00 = vector.x;
        m.m11 = vector.y;
        m.m22 = vector.z;
        return m;
    }

    /// <summary>
    /// Zero position and unit scale leave only the rotation part of TRS, so q must have unit length
    /// here too.
    /// </summary>
    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.zero, q, Vector3.one);

    /// <summary>Translation * rotation * scale.</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        // The doubled products are the terms of the standard quaternion-to-matrix formula, which
        // holds only for a unit quaternion; q is not normalized here. For 90 degrees about z, q is
        // about (0, 0, 0.7071, 0.7071), so zz and wz are both about 1. That gives m00 = 0 and m10
        // = 1 at unit scale, turning the x axis onto y.
        var x2 = q.x * 2f;
        var y2 = q.y * 2f;
        var z2 = q.z * 2f;
        var xx = q.x * x2;
        var yy = q.y * y2;
        var zz = q.z * z2;
        var xy = q.x * y2;
        var xz = q.x * z2;
        var yz = q.y * z2;
        var wx = q.w * x2;
        var wy = q.w * y2;
        var wz = q.w * z2;
        Matrix4x4 m;
        // Each scale factor multiplies a whole column, which makes scaling act before rotation.
        // Multiplying rows instead would scale along the rotated axes.
        m.m00 = (1f - (yy + zz)) * s.x;
        m.m10 = (xy + wz) * s.x;
        m.m20 = (xz - wy) * s.x;
        m.m30 = 0f;
        m.m01 = (xy - wz) * s.y;
        m.m11 = (1f - (xx + zz)) * s.y;
        m.m21 = (yz + wx) * s.y;
        m.m31 = 0f;
        m.m02 = (xz + wy) * s.z;
        m.m12 = (yz - wx) * s.z;
        m.m22 = (1f - (xx + yy)) * s.z;
        m.m32 = 0f;
        m.m03 = pos.x;
        m.m13 = pos.y;
        m.m23 = pos.z;
        m.m33 = 1f;
        return m;
    }

    /// <summary>An orthographic projection onto the [-1, 1] cube.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Starting from identity keeps the bottom row at 0, 0, 0, 1, so w stays 1 and no
        // perspective arises. Opposite bounds must differ, since each difference is a divisor.
        var m = identity;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        // The minus sign flips z because the view looks down negative z. With zNear = 1 and zFar =
        // 3, m22 is -1 and m23 is -2, so z = -1 maps to -1 and z = -3 maps to 1.
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>A perspective projection of a vertical view angle in degrees, looking down the negative z axis.</summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // The cotangent of half the view angle: 90 degrees gives a factor of about 1, and a
        // narrower angle gives a larger one, which magnifies the image.
        var f = 1f / MathF.Tan(fov * Mathf.Deg2Rad / 2f);
        var m = zero;
        // The angle is vertical, so only x is divided by the aspect ratio. An aspect of 2 halves
        // the x factor and fits twice the width into the same range.
        m.m00 = f / aspect;
        m.m11 = f;
        // These two terms place the depth range after the divide. With zNear = 1 and zFar = 3 they
        // are -2 and -3: z = -1 gives -1 / 1 = -1, and z = -3 gives 3 / 3 = 1.
        m.m22 = -(zFar + zNear) / (zFar - zNear);
        m.m23 = -2f * zFar * zNear / (zFar - zNear);
        // Makes w equal to -z, so the divide in MultiplyPoint shrinks distant points. It depends
        // on m33 staying 0, which is why the matrix starts from zero.
        m.m32 = -1f;
        return m;
    }

    /// <summary>
    /// Swaps rows and columns into a separate value. For a pure rotation the result is also the
    /// inverse, at a much lower cost.
    /// </summary>
    public static Matrix4x4 Transpose(Matrix4x4 m)
    {
        // The local starts unassigned, so the compiler accepts the return only once all sixteen
        // fields are set. A forgotten field is then a build error, not a silent zero.
        Matrix4x4 t;
        t.m00 = m.m00; t.m01 = m.m10; t.m02 = m.m20; t.m03 = m.m30;
        t.m10 = m.m01; t.m11 = m.m11; t.m12 = m.m21; t.m13 = m.m31;
        t.m20 = m.m02; t.m21 = m.m12; t.m22 = m.m22; t.m23 = m.m32;
        t.m30 = m.m03; t.m31 = m.m13; t.m32 = m.m23; t.m33 = m.m33;
        return t;
    }

    public readonly float determinant
    {
        get
        {
            // The s values are 2x2 minors of the top two rows and the c values those of the bottom
            // two. Each product pairs a column pair with its complement, such as s0 from columns 0
            // and 1 with c5 from columns 2 and 3. Scale by (2, 3, 4) gives s0 = 6, c5 = 4 and a
            // determinant of 24.
            var s0 = (m00 * m11) - (m10 * m01);
            var s1 = (m00 * m12) - (m10 * m02);
            var s2 = (m00 * m13) - (m10 * m03);
            var s3 = (m01 * m12) - (m11 * m02);
            var s4 = (m01 * m13) - (m11 * m03);
            var s5 = (m02 * m13) - (m12 * m03);
            var c5 = (m22 * m33) - (m32 * m23);
            var c4 = (m21 * m33) - (m31 * m23);
            var c3 = (m21 * m32) - (m31 * m22);
            var c2 = (m20 * m33) - (m30 * m23);
            var c1 = (m20 * m32) - (m30 * m22);
            var c0 = (m20 * m31) - (m30 * m21);
            return (s0 * c5) - (s1 * c4) + (s2 * c3) + (s3 * c2) - (s4 * c1) + (s5 * c0);
        }
    }

    /// <summary>The inverse; a singular matrix gives the zero matrix.</summary>
    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        // The same minors as in determinant, worked out here because the cofactors below need them
        // again. Keep names, signs and pairings in step between the two.
        var s0 = (m.m00 * m.m11) - (m.m10 * m.m01);
        var s1 = (m.m00 * m.m12) - (m.m10 * m.m02);
        var s2 = (m.m00 * m.m13) - (m.m10 * m.m03);
        var s3 = (m.m01 * m.m12) - (m.m11 * m.m02);
        var s4 = (m.m01 * m.m13) - (m.m11 * m.m03);
        var s5 = (m.m02 * m.m13) - (m.m12 * m.m03);
        var c5 = (m.m22 * m.m33) - (m.m32 * m.m23);
        var c4 = (m.m21 * m.m33) - (m.m31 * m.m23);
        var c3 = (m.m21 * m.m32) - (m.m31 * m.m22);
        var c2 = (m.m20 * m.m33) - (m.m30 * m.m23);
        var c1 = (m.m20 * m.m32) - (m.m30 * m.m22);
        var c0 = (m.m20 * m.m31) - (m.m30 * m.m21);
        var det = (s0 * c5) - (s1 * c4) + (s2 * c3) + (s3 * c2) - (s4 * c1) + (s5 * c0);
        // NaN needs its own test because it compares unequal to 0. The zero test is exact, so a
        // nearly singular matrix is still inverted and can give very large entries.
        if (det == 0f || float.IsNaN(det))
        {
            return zero;
        }

        var inv = 1f / det;
        Matrix4x4 r;
        // Each entry is a cofactor in transposed position, divided by the determinant. The left
        // two columns use the c minors and the right two the s minors. For a scale of (2, 3, 4),
        // m00 is 3 * 4 / 24 = 0.5, the reciprocal of 2.
        r.m00 = ((m.m11 * c5) - (m.m12 * c4) + (m.m13 * c3)) * inv;
        r.m01 = ((-m.m01 * c5) + (m.m02 * c4) - (m.m03 * c3)) * inv;
        r.m02 = ((m.m31 * s5) - (m.m32 * s4) + (m.m33 * s3)) * inv;
        r.m03 = ((-m.m21 * s5) + (m.m22 * s4) - (m.m23 * s3)) * inv;
        r.m10 = ((-m.m10 * c5) + (m.m12 * c2) - (m.m13 * c1)) * inv;
        r.m11 = ((m.m00 * c5) - (m.m02 * c2) + (m.m03 * c1)) * inv;
        r.m12 = ((-m.m30 * s5) + (m.m32 * s2) - (m.m33 * s1)) * inv;
        r.m13 = ((m.m20 * s5) - (m.m22 * s2) + (m.m23 * s1)) * inv;
        r.m20 = ((m.m10 * c4) - (m.m11 * c2) + (m.m13 * c0)) * inv;
        r.m21 = ((-m.m00 * c4) + (m.m01 * c2) - (m.m03 * c0)) * inv;
        r.m22 = ((m.m30 * s4) - (m.m31 * s2) + (m.m33 * s0)) * inv;
        r.m23 = ((-m.m20 * s4) + (m.m21 * s2) - (m.m23 * s0)) * inv;
        r.m30 = ((-m.m10 * c3) + (m.m11 * c1) - (m.m12 * c0)) * inv;
        r.m31 = ((m.m00 * c3) - (m.m01 * c1) + (m.m02 * c0)) * inv;
        r.m32 = ((-m.m30 * s3) + (m.m31 * s1) - (m.m32 * s0)) * inv;
        r.m33 = ((m.m20 * s3) - (m.m21 * s1) + (m.m22 * s0)) * inv;
        return r;
    }

    /// <summary>
    /// Each entry is a row of a times a column of b. As vectors stand on the right, (a * b) * p
    /// equals a * (b * p): b acts first, and swapping the operands generally changes the result.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        Matrix4x4 r;
        r.m00 = (a.m00 * b.m00) + (a.m01 * b.m10) + (a.m02 * b.m20) + (a.m03 * b.m30);
        r.m01 = (a.m00 * b.m01) + (a.m01 * b.m11) + (a.m02 * b.m21) + (a.m03 * b.m31);
        r.m02 = (a.m00 * b.m02) + (a.m01 * b.m12) + (a.m02 * b.m22) + (a.m03 * b.m32);
        r.m03 = (a.m00 * b.m03) + (a.m01 * b.m13) + (a.m02 * b.m23) + (a.m03 * b.m33);
        r.m10 = (a.m10 * b.m00) + (a.m11 * b.m10) + (a.m12 * b.m20) + (a.m13 * b.m30);
        r.m11 = (a.m10 * b.m01) + (a.m11 * b.m11) + (a.m12 * b.m21) + (a.m13 * b.m31);
        r.m12 = (a.m10 * b.m02) + (a.m11 * b.m12) + (a.m12 * b.m22) + (a.m13 * b.m32);
        r.m13 = (a.m10 * b.m03) + (a.m11 * b.m13) + (a.m12 * b.m23) + (a.m13 * b.m33);
        r.m20 = (a.m20 * b.m00) + (a.m21 * b.m10) + (a.m22 * b.m20) + (a.m23 * b.m30);
        r.m21 = (a.m20 * b.m01) + (a.m21 * b.m11) + (a.m22 * b.m21) + (a.m23 * b.m31);
        r.m22 = (a.m20 * b.m02) + (a.m21 * b.m12) + (a.m22 * b.m22) + (a.m23 * b.m32);
        r.m23 = (a.m20 * b.m03) + (a.m21 * b.m13) + (a.m22 * b.m23) + (a.m23 * b.m33);
        r.m30 = (a.m30 * b.m00) + (a.m31 * b.m10) + (a.m32 * b.m20) + (a.m33 * b.m30);
        r.m31 = (a.m30 * b.m01) + (a.m31 * b.m11) + (a.m32 * b.m21) + (a.m33 * b.m31);
        r.m32 = (a.m30 * b.m02) + (a.m31 * b.m12) + (a.m32 * b.m22) + (a.m33 * b.m32);
        r.m33 = (a.m30 * b.m03) + (a.m31 * b.m13) + (a.m32 * b.m23) + (a.m33 * b.m33);
        return r;
    }

    /// <summary>
    /// Uses v.w as given and does not divide by the resulting w. A w of 1 adds the translation, and
    /// a w of 0 leaves it out.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        (m.m00 * v.x) + (m.m01 * v.y) + (m.m02 * v.z) + (m.m03 * v.w),
        (m.m10 * v.x) + (m.m11 * v.y) + (m.m12 * v.z) + (m.m13 * v.w),
        (m.m20 * v.x) + (m.m21 * v.y) + (m.m22 * v.z) + (m.m23 * v.w),
        (m.m30 * v.x) + (m.m31 * v.y) + (m.m32 * v.z) + (m.m33 * v.w));

    public static bool operator ==(Matrix4x4 lhs, Matrix4x4 rhs) => lhs.Equals(rhs);

    public static bool operator !=(Matrix4x4 lhs, Matrix4x4 rhs) => !lhs.Equals(rhs);

    /// <summary>
    /// Compares column by column and stops at the first difference. Both == and != come here, so
    /// the three cannot disagree.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// Hashes the same four columns that Equals compares, so a change to one must be carried over
    /// to the other. Changing a matrix used as a dictionary key changes its hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    /// <summary>
    /// Prints row by row, with tabs between entries and a newline after each row, the last
    /// included. The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0:F5}\t{1:F5}\t{2:F5}\t{3:F5}\n{4:F5}\t{5:F5}\t{6:F5}\t{7:F5}\n{8:F5}\t{9:F5}\t{10:F5}\t{11:F5}\n{12:F5}\t{13:F5}\t{14:F5}\t{15:F5}\n",
        m00, m01, m02, m03, m10, m11, m12, m13, m20, m21, m22, m23, m30, m31, m32, m33);
}
