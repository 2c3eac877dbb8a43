using System;
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tesselune.Platform.Triangulation;

/// <summary>
/// Working state of one triangulation. Points are added in order of distance from the seed triangle's
/// circumcentre, each joined to the hull edges it sees; edges opposite the new point are then flipped
/// until every triangle is locally Delaunay.
/// </summary>
/// <remarks>
/// Triangle t owns half-edges 4t, 4t+1, 4t+2 (the fourth slot is unused, so corners are found with bit
/// operations); half-edge h runs from its start point, _mesh[2h], to the start of the next half-edge of its
/// triangle, and _mesh[2h+1] is its twin in the neighbour, or -1 on the hull. A triangle's points and twins
/// share 32 bytes, so a flip reads few cache lines.
/// The hull is a counter-clockwise ring of points (_hullNext/_hullPrev, -1 once a point is inside);
/// _hullTri[p] is the half-edge of the hull edge leaving p.
/// </remarks>
internal sealed partial class SweepHull : IDisposable
{
    private const int NoTwin = -1;
    private const int Pending = -2;
    private static readonly double TinyMagnitude = Math.ScaleB(1.0, -200);

    private readonly System.Collections.Generic.List<Array> _rented = new();
    private double[] _xy;
    private readonly int _count;
    private readonly int[] _mesh;
    private readonly int[] _hullNext;
    private readonly int[] _hullPrev;
    private readonly int[] _hullTri;
    private readonly int[] _hullHash;
    private int[] _stack;
    private int[] _hashKeys = Array.Empty<int>();
    private int _triangleLength;
    private int _hullLast;
    private double _cx;
    private double _cy;

    // Error bounds of the sign tests that hold for every point of this set (see Predicates).
    private double _orientBound;
    private double _inCircleBound;

    // The finite points, in input order, and their bounding box.
    private readonly int[] _order;
    private int _valid;
    private double _minX;
    private double _minY;
    private double _maxX;
    private double _maxY;

    public SweepHull(double[] coords)
    {
        _count = coords.Length / 2;
        _xy = Rent<double>(2 * _count);
        _order = Rent<int>(_count);
        CopyScaled(coords);
        // At most 2n triangles, eight ints each.
        long capacity = Math.Max(2L * _count, 1) * 8;
        if (capacity > Array.MaxLength)
        {
            throw new ArgumentException("Too many points to triangulate at once.", nameof(coords));
        }

        _mesh = Rent<int>((int)capacity);
        _hullNext = Rent<int>(_count);
        _hullPrev = Rent<int>(_count);
        _hullTri = Rent<int>(_count);
        _hullHash = new int[Math.Max((int)Math.Ceiling(Math.Sqrt(_count)), 1)];
        _stack = new int[64];
    }

    /// <summary>Gives the working arrays back to the pool; the sweep cannot run again after.</summary>
    public void Dispose()
    {
        foreach (var array in _rented)
        {
            switch (array)
            {
                case int[] ints:
                    ArrayPool<int>.Shared.Return(ints);
                    break;
                case double[] doubles:
                    ArrayPool<double>.Shared.Return(doubles);
                    break;
                case ulong[] keys:
                    ArrayPool<ulong>.Shared.Return(keys);
                    break;
            }
        }

        _rented.Clear();
    }

    public int[] Run()
    {
        int[] order = _order;
        int valid = _valid;
        if (!TryChooseSeed(order, valid, out int i0, out int i1, out int i2))
        {
            return Array.Empty<int>();
        }

        // Squared distances are never negative, so their bit patterns sort as the numbers do.
        var distances = Rent<ulong>(valid);
        for (int k = 0; k < valid; k++)
        {
            int i = order[k];
            double dx = _xy[2 * i] - _cx;
            double dy = _xy[2 * i + 1] - _cy;
            distances[k] = BitConverter.DoubleToUInt64Bits(dx * dx + dy * dy);
        }

        RadixSort.Sort(distances, order, valid, Rent<ulong>(valid), Rent<int>(valid));
        GroupDuplicates(distances, order, valid);

        // From here on points are numbered in sweep order, so the ones on the advancing front sit close
        // together in memory. The gather's loop is kept small so many of its scattered reads are under way at once.
        var sorted = Rent<double>(2 * valid);
        ref double from = ref MemoryMarshal.GetArrayDataReference(_xy);
        ref double to = ref MemoryMarshal.GetArrayDataReference(sorted);
        ref int sweepOrder = ref MemoryMarshal.GetArrayDataReference(order);
        int s0 = -1;
        int s1 = -1;
        int s2 = -1;
        for (int k = 0; k < valid; k++)
        {
            int i = Unsafe.Add(ref sweepOrder, k);
            Unsafe.Add(ref to, 2 * k) = Unsafe.Add(ref from, 2 * i);
            Unsafe.Add(ref to, (2 * k) + 1) = Unsafe.Add(ref from, (2 * i) + 1);
            s0 = i == i0 ? k : s0;
            s1 = i == i1 ? k : s1;
            s2 = i == i2 ? k : s2;
        }

        _xy = sorted;

        // Each point's hull bucket is worked out here, where the divisions of many points overlap, instead of
        // in the sweep, where each would wait for the last.
        _hashKeys = Rent<int>(valid);
        for (int k = 0; k < valid; k++)
        {
            _hashKeys[k] = HashKey(Unsafe.Add(ref to, 2 * k), Unsafe.Add(ref to, (2 * k) + 1));
        }

        StartHull(s0, s1, s2);

        double lastX = double.NaN;
        double lastY = double.NaN;
        for (int k = 0; k < valid; k++)
        {
            double x = _xy[2 * k];
            double y = _xy[2 * k + 1];
            if (x == lastX && y == lastY)
            {
                continue;
            }

            lastX = x;
            lastY = y;
            if (k == s0 || k == s1 || k == s2)
            {
                continue;
            }

            if (!AddOutside(k))
            {
                AddInside(k);
            }
        }

        // Three corners of each four-slot triangle, as input indices; locals and references, so the gather's
        // loop holds no field reads and no bounds checks.
        int triangleCount = _triangleLength / 4;
        var result = GC.AllocateUninitializedArray<int>(3 * triangleCount);
        ref int mesh = ref MemoryMarshal.GetArrayDataReference(_mesh);
        ref int original = ref MemoryMarshal.GetArrayDataReference(order);
        ref int output = ref MemoryMarshal.GetArrayDataReference(result);
        for (int t = 0; t < triangleCount; t++)
        {
            Unsafe.Add(ref output, 3 * t) = Unsafe.Add(ref original, Unsafe.Add(ref mesh, 8 * t));
            Unsafe.Add(ref output, (3 * t) + 1) = Unsafe.Add(ref original, Unsafe.Add(ref mesh, (8 * t) + 2));
            Unsafe.Add(ref output, (3 * t) + 2) = Unsafe.Add(ref original, Unsafe.Add(ref mesh, (8 * t) + 4));
        }

        return result;
    }

    // Equal points have equal distances but may be parted by other points at that distance; ordering each
    // run of equal distances by position puts them side by side, where the sweep skips them cheaply.
    private void GroupDuplicates(ulong[] distances, int[] order, int valid)
    {
        PositionComparer? comparer = null;
        int start = 0;
        for (int k = 1; k <= valid; k++)
        {
            if (k < valid && distances[k] == distances[start])
            {
                continue;
            }

            if (k - start > 1)
            {
                comparer ??= new PositionComparer(_xy);
                Array.Sort(order, start, k - start, comparer);
            }

            start = k;
        }
    }

    // Scales by a power of two (exact) so the largest magnitude is near one: differences and products in
    // the tests then never overflow, whatever the caller's units. Non-finite points are marked NaN.
    // Magnitudes below 2^-200 of the largest become zero, so no product in the tests underflows and the
    // exact fallbacks stay exact.
    private void CopyScaled(double[] coords)
    {
        // Two passes over the input: through references, without bounds checks, the running values in locals.
        ref double input = ref MemoryMarshal.GetArrayDataReference(coords);
        ref double xy = ref MemoryMarshal.GetArrayDataReference(_xy);
        ref int order = ref MemoryMarshal.GetArrayDataReference(_order);
        double max = 0.0;
        for (int i = 0; i < _count; i++)
        {
            double x = Unsafe.Add(ref input, 2 * i);
            double y = Unsafe.Add(ref input, (2 * i) + 1);
            if (double.IsFinite(x) && double.IsFinite(y))
            {
                max = Math.Max(max, Math.Max(Math.Abs(x), Math.Abs(y)));
            }
        }

        int shift = max > 0.0 ? -Math.ILogB(max) : 0;
        double magnitude = Math.ScaleB(max, shift);
        _orientBound = Predicates.OrientBoundFor(magnitude);
        _inCircleBound = Predicates.InCircleBoundFor(magnitude);

        // Where the power of two is a normal number, ScaleB is this one multiplication; outside that range it
        // takes care that subnormal results are rounded once.
        bool multiply = shift is >= -1022 and <= 1023;
        double factor = multiply ? Math.ScaleB(1.0, shift) : 1.0;
        double minX = double.PositiveInfinity;
        double minY = double.PositiveInfinity;
        double maxX = double.NegativeInfinity;
        double maxY = double.NegativeInfinity;
        int valid = 0;
        for (int i = 0; i < _count; i++)
        {
            double x = Unsafe.Add(ref input, 2 * i);
            double y = Unsafe.Add(ref input, (2 * i) + 1);
            if (double.IsFinite(x) && double.IsFinite(y))
            {
                x = FlushTiny(multiply ? x * factor : Math.ScaleB(x, shift));
                y = FlushTiny(multiply ? y * factor : Math.ScaleB(y, shift));
                Unsafe.Add(ref order, valid++) = i;
                minX = Math.Min(minX, x);
                minY = Math.Min(minY, y);
                maxX = Math.Max(maxX, x);
                maxY = Math.Max(maxY, y);
            }
            else
            {
                x = double.NaN;
                y = double.NaN;
            }

            Unsafe.Add(ref xy, 2 * i) = x;
            Unsafe.Add(ref xy, (2 * i) + 1) = y;
        }

        _minX = minX;
        _minY = minY;
        _maxX = maxX;
        _maxY = maxY;
        _valid = valid;
    }

    // The working arrays come from the shared pool: a triangulation of many points would otherwise leave megabytes
    // to the collector each time. They are longer than asked at times, and every slot is written before it is read.
    private T[] Rent<T>(int length)
    {
        var array = ArrayPool<T>.Shared.Rent(Math.Max(length, 1));
        _rented.Add(array);
        return array;
    }

    private static double FlushTiny(double v) => Math.Abs(v) < TinyMagnitude ? 0.0 : v;

    private bool TryChooseSeed(int[] order, int valid, out int i0, out int i1, out int i2)
    {
        i0 = i1 = i2 = -1;
        if (valid < 3)
        {
            return false;
        }

        // Three passes over every point: through references, without bounds checks.
        ref double xy = ref MemoryMarshal.GetArrayDataReference(_xy);
        ref int points = ref MemoryMarshal.GetArrayDataReference(order);
        double midX = 0.5 * (_minX + _maxX);
        double midY = 0.5 * (_minY + _maxY);
        double best = double.PositiveInfinity;
        for (int k = 0; k < valid; k++)
        {
            int i = Unsafe.Add(ref points, k);
            double d = Square(Unsafe.Add(ref xy, 2 * i) - midX, Unsafe.Add(ref xy, (2 * i) + 1) - midY);
            if (d < best)
            {
                best = d;
                i0 = i;
            }
        }

        double x0 = _xy[2 * i0];
        double y0 = _xy[(2 * i0) + 1];
        best = double.PositiveInfinity;
        for (int k = 0; k < valid; k++)
        {
            int i = Unsafe.Add(ref points, k);
            double d = Square(Unsafe.Add(ref xy, 2 * i) - x0, Unsafe.Add(ref xy, (2 * i) + 1) - y0);
            if (d > 0.0 && d < best)
            {
                best = d;
                i1 = i;
            }
        }

        if (i1 < 0)
        {
            return false;
        }

        double x1 = _xy[2 * i1];
        double y1 = _xy[(2 * i1) + 1];
        best = double.PositiveInfinity;
        for (int k = 0; k < valid; k++)
        {
            int i = Unsafe.Add(ref points, k);
            double x = Unsafe.Add(ref xy, 2 * i);
            double y = Unsafe.Add(ref xy, (2 * i) + 1);
            double r = CircumradiusSquared(x0, y0, x1, y1, x, y);
            if ((r < best || i2 < 0) && Predicates.Orient(x0, y0, x1, y1, x, y) != 0.0)
            {
                best = r;
                i2 = i;
            }
        }

        if (i2 < 0)
        {
            return false;
        }

        if (Predicates.Orient(_xy[2 * i0], _xy[2 * i0 + 1], _xy[2 * i1], _xy[2 * i1 + 1], _xy[2 * i2], _xy[2 * i2 + 1]) < 0.0)
        {
            (i1, i2) = (i2, i1);
        }

        Circumcentre(i0, i1, i2, out _cx, out _cy);
        if (!double.IsFinite(_cx) || !double.IsFinite(_cy))
        {
            _cx = (_xy[2 * i0] + _xy[2 * i1] + _xy[2 * i2]) / 3.0;
            _cy = (_xy[2 * i0 + 1] + _xy[2 * i1 + 1] + _xy[2 * i2 + 1]) / 3.0;
        }

        return true;
    }

    private void StartHull(int i0, int i1, int i2)
    {
        _hullNext.AsSpan(0, _count).Fill(-1);
        _hullPrev.AsSpan(0, _count).Fill(-1);
        _hullTri.AsSpan(0, _count).Fill(-1);
        Array.Fill(_hullHash, -1);

        _hullNext[i0] = i1;
        _hullNext[i1] = i2;
        _hullNext[i2] = i0;
        _hullPrev[i1] = i0;
        _hullPrev[i2] = i1;
        _hullPrev[i0] = i2;

        int t = AddTriangle(i0, i1, i2, -1, -1, -1);
        _hullTri[i0] = t;
        _hullTri[i1] = t + 1;
        _hullTri[i2] = t + 2;
        _hullHash[_hashKeys[i0]] = i0;
        _hullHash[_hashKeys[i1]] = i1;
        _hullHash[_hashKeys[i2]] = i2;
        _hullLast = i0;
    }

    private static double Square(double dx, double dy) => dx * dx + dy * dy;

    private static double CircumradiusSquared(double ax, double ay, double bx, double by, double cx, double cy)
    {
        Circumcentre(ax, ay, bx, by, cx, cy, out double x, out double y);
        double r = Square(x - ax, y - ay);
        return double.IsFinite(r) ? r : double.MaxValue;
    }

    private void Circumcentre(int a, int b, int c, out double x, out double y) =>
        Circumcentre(_xy[2 * a], _xy[(2 * a) + 1], _xy[2 * b], _xy[(2 * b) + 1], _xy[2 * c], _xy[(2 * c) + 1], out x, out y);

    private static void Circumcentre(double ax, double ay, double bx, double by, double cx, double cy, out double x, out double y)
    {
        double ux = bx - ax;
        double uy = by - ay;
        double vx = cx - ax;
        double vy = cy - ay;
        double ul = ux * ux + uy * uy;
        double vl = vx * vx + vy * vy;
        double d = 0.5 / (ux * vy - uy * vx);
        x = ax + (vy * ul - uy * vl) * d;
        y = ay + (ux * vl - vx * ul) * d;
    }

    // Pseudo-angle of the point around the sweep centre, monotone in the true angle, mapped to a bucket.
    private int HashKey(double x, double y)
    {
        double dx = x - _cx;
        double dy = y - _cy;
        double sum = Math.Abs(dx) + Math.Abs(dy);
        if (sum == 0.0)
        {
            return 0;
        }

        // (dy > 0 ? 3 - p : 1 + p) / 4 without a branch: the side of the centre follows no pattern in sweep
        // order. Subtracting is adding the negation, so flipping the sign bit gives the same number.
        double p = dx / sum;
        int above = dy > 0.0 ? 1 : 0;
        double signed = BitConverter.Int64BitsToDouble(BitConverter.DoubleToInt64Bits(p) ^ ((long)above << 63));
        double angle = ((1 + (2 * above)) + signed) / 4.0;

        // The angle lies in [0, 1], so the product is in range and truncating floors it: the native
        // conversion needs no saturation. The sweep indexes the hash without bounds checks, so the key is
        // still held to the buckets.
        int key = double.ConvertToIntegerNative<int>(angle * _hullHash.Length);
        return Math.Max(0, Math.Min(key, _hullHash.Length - 1));
    }

    // Points are indices of this triangulation, so their coordinates are read without bounds checks. Only the
    // filter is inlined; the rare exact test reads the coordinates again, so they need not stay in registers.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Orient(int a, int b, int c)
    {
        ref double xy = ref MemoryMarshal.GetArrayDataReference(_xy);
        double ax = Unsafe.Add(ref xy, 2 * a);
        double ay = Unsafe.Add(ref xy, (2 * a) + 1);
        double det = ((Unsafe.Add(ref xy, 2 * b) - ax) * (Unsafe.Add(ref xy, (2 * c) + 1) - ay))
            - ((Unsafe.Add(ref xy, (2 * b) + 1) - ay) * (Unsafe.Add(ref xy, 2 * c) - ax));
        return det > _orientBound || -det > _orientBound ? det : OrientExact(a, b, c);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private double OrientExact(int a, int b, int c) => Predicates.Orient(
        _xy[2 * a], _xy[(2 * a) + 1], _xy[2 * b], _xy[(2 * b) + 1], _xy[2 * c], _xy[(2 * c) + 1]);

    private int AddTriangle(int a, int b, int c, int ab, int bc, int ca)
    {
        int t = _triangleLength;
        StartOf(t) = a;
        StartOf(t + 1) = b;
        StartOf(t + 2) = c;
        Link(t, ab);
        Link(t + 1, bc);
        Link(t + 2, ca);
        _triangleLength += 4;
        return t;
    }

    // Half-edges are those of this triangulation, so the mesh is reached without bounds checks.
    private ref int StartOf(int h) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_mesh), 2 * h);

    private ref int TwinOf(int h) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_mesh), (2 * h) + 1);

    // Joins two twin half-edges; a half-edge left without a twin is a hull edge, so the hull record of
    // its start point follows it when flips move it to another slot. Pending marks a twin linked later.
    private void Link(int a, int b)
    {
        TwinOf(a) = b;
        if (b >= 0)
        {
            TwinOf(b) = a;
        }
        else if (b == NoTwin)
        {
            Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_hullTri), StartOf(a)) = a;
        }
    }

    // Without branches: which corner a half-edge is follows no pattern, so a branch on it would be mispredicted
    // a third of the time in the sweep's hottest loop. The corner is h & 3, one of 0, 1, 2.
    private static int Next(int h) => h + 1 - (3 & -((h >> 1) & 1));

    private static int Prev(int h) => h - 1 + (3 & (((h & 3) - 1) >> 31));
}
