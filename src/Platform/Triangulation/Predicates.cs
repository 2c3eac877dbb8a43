using System;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tesselune.Platform.Triangulation;

/// <summary>Geometric sign tests that stay correct when the fast floating-point answer is in doubt.</summary>
internal static class Predicates
{
    private const double Epsilon = 1.1102230246251565e-16; // 2^-53, half an ulp of 1
    private const double OrientBound = (3.0 + 16.0 * Epsilon) * Epsilon;
    private const double InCircleBound = (10.0 + 96.0 * Epsilon) * Epsilon;

    // Slack on the bounds below for the rounding of the differences, products and sums they bound.
    private const double BoundSlack = 1.0 + 1e-6;

    /// <summary>
    /// A bound on <see cref="Orient(double, double, double, double, double, double)"/>'s rounding error for every point whose coordinates are at most
    /// <paramref name="magnitude"/> in size: the differences are at most twice that, so each of the two products at
    /// most four times its square. A determinant beyond it has its sign without a bound of its own.
    /// </summary>
    public static double OrientBoundFor(double magnitude) => OrientBound * 8.0 * magnitude * magnitude * BoundSlack;

    /// <summary>
    /// The same for <see cref="InCircle(double, double, double, double, double, double, double, double)"/>: each of the three lifts and each sum of two products is at most eight times
    /// the magnitude's square, so the permanent is at most 192 times its fourth power.
    /// </summary>
    public static double InCircleBoundFor(double magnitude)
    {
        double square = magnitude * magnitude;
        return InCircleBound * 192.0 * square * square * BoundSlack;
    }

    /// <summary>
    /// The in-circle determinant in floating point, from the differences of a, b and c to d; its sign is certain
    /// beyond the bound of <see cref="InCircleBoundFor"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double InCircleDeterminant(double adx, double ady, double bdx, double bdy, double cdx, double cdy) =>
        ((adx * adx) + (ady * ady)) * ((bdx * cdy) - (cdx * bdy))
        + ((bdx * bdx) + (bdy * bdy)) * ((cdx * ady) - (adx * cdy))
        + ((cdx * cdx) + (cdy * cdy)) * ((adx * bdy) - (bdx * ady));

    /// <summary>
    /// Positive when c lies to the left of the line a to b (a, b, c counter-clockwise), negative to the
    /// right, zero on it. The sign is exact as long as no product under- or overflows.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static double Orient(double ax, double ay, double bx, double by, double cx, double cy)
    {
        double left = (bx - ax) * (cy - ay);
        double right = (by - ay) * (cx - ax);
        double det = left - right;
        double bound = OrientBound * (Math.Abs(left) + Math.Abs(right));
        if (det > bound || -det > bound)
        {
            return det;
        }

        return OrientExact(ax, ay, bx, by, cx, cy);
    }

    /// <summary>
    /// True when d lies strictly inside the circle through the counter-clockwise a, b, c. Exact: points on
    /// the circle count as outside, so flips never undo each other.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool InCircle(double ax, double ay, double bx, double by, double cx, double cy, double dx, double dy)
    {
        double adx = ax - dx;
        double ady = ay - dy;
        double bdx = bx - dx;
        double bdy = by - dy;
        double cdx = cx - dx;
        double cdy = cy - dy;

        double bc = bdx * cdy - cdx * bdy;
        double ca = cdx * ady - adx * cdy;
        double ab = adx * bdy - bdx * ady;
        double alift = adx * adx + ady * ady;
        double blift = bdx * bdx + bdy * bdy;
        double clift = cdx * cdx + cdy * cdy;
        double det = alift * bc + blift * ca + clift * ab;

        double permanent = (Math.Abs(bdx * cdy) + Math.Abs(cdx * bdy)) * alift
            + (Math.Abs(cdx * ady) + Math.Abs(adx * cdy)) * blift
            + (Math.Abs(adx * bdy) + Math.Abs(bdx * ady)) * clift;
        double bound = InCircleBound * permanent;
        if (det > bound)
        {
            return true;
        }

        if (-det > bound)
        {
            return false;
        }

        return InCircleExact(ax, ay, bx, by, cx, cy, dx, dy) > 0;
    }

    // Rare, so plain big integers (and kept out of the hot loops' code): every coordinate is an integer multiple of the smallest power of two
    // among them, and the determinant is then evaluated without rounding.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int InCircleExact(double ax, double ay, double bx, double by, double cx, double cy, double dx, double dy)
    {
        Span<double> values = stackalloc double[] { ax, ay, bx, by, cx, cy, dx, dy };
        int lowest = int.MaxValue;
        foreach (double v in values)
        {
            if (v != 0.0)
            {
                lowest = Math.Min(lowest, Decompose(v, out _));
            }
        }

        if (lowest == int.MaxValue)
        {
            return 0;
        }

        Span<BigInteger> n = new BigInteger[8];
        for (int i = 0; i < 8; i++)
        {
            if (values[i] != 0.0)
            {
                int exponent = Decompose(values[i], out long mantissa);
                n[i] = new BigInteger(mantissa) << (exponent - lowest);
            }
        }

        BigInteger adx = n[0] - n[6];
        BigInteger ady = n[1] - n[7];
        BigInteger bdx = n[2] - n[6];
        BigInteger bdy = n[3] - n[7];
        BigInteger cdx = n[4] - n[6];
        BigInteger cdy = n[5] - n[7];
        BigInteger det = (adx * adx + ady * ady) * (bdx * cdy - cdx * bdy)
            + (bdx * bdx + bdy * bdy) * (cdx * ady - adx * cdy)
            + (cdx * cdx + cdy * cdy) * (adx * bdy - bdx * ady);
        return det.Sign;
    }

    // value = mantissa * 2^exponent exactly, for a finite non-zero value.
    private static int Decompose(double value, out long mantissa)
    {
        long bits = BitConverter.DoubleToInt64Bits(value);
        int biased = (int)((bits >> 52) & 0x7FF);
        long fraction = bits & 0xFFFFFFFFFFFFFL;
        if (biased == 0)
        {
            biased = 1;
        }
        else
        {
            fraction |= 1L << 52;
        }

        mantissa = bits < 0 ? -fraction : fraction;
        return biased - 1075;
    }

    // The determinant expands to six plain products of input coordinates; each is split exactly into a
    // high and a low part, and the twelve parts are summed without loss into a non-overlapping expansion
    // whose most significant non-zero part carries the sign.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double OrientExact(double ax, double ay, double bx, double by, double cx, double cy)
    {
        Span<double> parts = stackalloc double[12];
        int count = 0;
        count = AddProduct(parts, count, bx, cy);
        count = AddProduct(parts, count, -bx, ay);
        count = AddProduct(parts, count, -ax, cy);
        count = AddProduct(parts, count, -by, cx);
        count = AddProduct(parts, count, by, ax);
        count = AddProduct(parts, count, ay, cx);
        for (int i = count - 1; i >= 0; i--)
        {
            if (parts[i] != 0.0)
            {
                return parts[i];
            }
        }

        return 0.0;
    }

    private static int AddProduct(Span<double> parts, int count, double a, double b)
    {
        double product = a * b;
        double error = Math.FusedMultiplyAdd(a, b, -product);
        count = Grow(parts, count, error);
        return Grow(parts, count, product);
    }

    private static int Grow(Span<double> parts, int count, double value)
    {
        double carry = value;
        for (int i = 0; i < count; i++)
        {
            double sum = carry + parts[i];
            double virtualPart = sum - carry;
            double low = (carry - (sum - virtualPart)) + (parts[i] - virtualPart);
            parts[i] = low;
            carry = sum;
        }

        parts[count] = carry;
        return count + 1;
    }
}
