using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tesselune.Platform.Triangulation;

internal sealed partial class SweepHull
{
    // Joins a point outside the hull to every hull edge it sees. False when it sees none: it then lies
    // inside or on the hull, which ties in the sweep order or rounding can cause. Runs once a point, so the
    // hull arrays are reached through references like the flip loop's.
    private bool AddOutside(int p)
    {
        ref int hullHash = ref MemoryMarshal.GetArrayDataReference(_hullHash);
        ref int hullNext = ref MemoryMarshal.GetArrayDataReference(_hullNext);
        ref int hullPrev = ref MemoryMarshal.GetArrayDataReference(_hullPrev);
        ref int hullTri = ref MemoryMarshal.GetArrayDataReference(_hullTri);
        int start = _hullLast;
        ref int hashKeys = ref MemoryMarshal.GetArrayDataReference(_hashKeys);
        int key = Unsafe.Add(ref hashKeys, p);
        int size = _hullHash.Length;
        for (int j = 0; j < size; j++)
        {
            int candidate = Unsafe.Add(ref hullHash, key);
            if (candidate >= 0 && Unsafe.Add(ref hullNext, candidate) >= 0)
            {
                start = candidate;
                break;
            }

            key = key + 1 == size ? 0 : key + 1;
        }

        start = Unsafe.Add(ref hullPrev, start);
        int e = start;
        while (Orient(e, Unsafe.Add(ref hullNext, e), p) >= 0.0)
        {
            e = Unsafe.Add(ref hullNext, e);
            if (e == start)
            {
                return false;
            }
        }

        int n = Unsafe.Add(ref hullNext, e);
        int t = AddTriangle(e, p, n, -1, -1, Unsafe.Add(ref hullTri, e));
        Legalize(t + 2);

        while (true)
        {
            int q = Unsafe.Add(ref hullNext, n);
            if (Orient(n, q, p) >= 0.0)
            {
                break;
            }

            t = AddTriangle(n, p, q, Unsafe.Add(ref hullTri, p), -1, Unsafe.Add(ref hullTri, n));
            Legalize(t + 2);
            Unsafe.Add(ref hullNext, n) = -1;
            n = q;
        }

        if (e == start)
        {
            while (true)
            {
                int pe = Unsafe.Add(ref hullPrev, e);
                if (Orient(pe, e, p) >= 0.0)
                {
                    break;
                }

                t = AddTriangle(pe, p, e, -1, Unsafe.Add(ref hullTri, e), Unsafe.Add(ref hullTri, pe));
                Legalize(t + 2);
                Unsafe.Add(ref hullNext, e) = -1;
                e = pe;
            }
        }

        Unsafe.Add(ref hullPrev, p) = e;
        Unsafe.Add(ref hullNext, p) = n;
        Unsafe.Add(ref hullNext, e) = p;
        Unsafe.Add(ref hullPrev, n) = p;
        Unsafe.Add(ref hullHash, Unsafe.Add(ref hashKeys, p)) = p;
        Unsafe.Add(ref hullHash, Unsafe.Add(ref hashKeys, e)) = e;
        _hullLast = p;
        return true;
    }

    // Inserts a point lying inside or on the hull by splitting the triangle or edge it falls on; a point
    // equal to a corner is a duplicate and is left out. Rare, so a plain scan finds the triangle.
    private void AddInside(int p)
    {
        for (int t = 0; t < _triangleLength; t += 4)
        {
            int a = StartOf(t);
            int b = StartOf(t + 1);
            int c = StartOf(t + 2);
            double oa = Orient(a, b, p);
            double ob = Orient(b, c, p);
            double oc = Orient(c, a, p);
            if (oa < 0.0 || ob < 0.0 || oc < 0.0)
            {
                continue;
            }

            int zeros = (oa == 0.0 ? 1 : 0) + (ob == 0.0 ? 1 : 0) + (oc == 0.0 ? 1 : 0);
            if (zeros >= 2)
            {
                return;
            }

            if (zeros == 1)
            {
                SplitEdge(oa == 0.0 ? t : ob == 0.0 ? t + 1 : t + 2, p);
            }
            else
            {
                SplitTriangle(t, p);
            }

            return;
        }
    }

    private void SplitTriangle(int t, int p)
    {
        int a = StartOf(t);
        int b = StartOf(t + 1);
        int c = StartOf(t + 2);
        int bc = TwinOf(t + 1);
        int ca = TwinOf(t + 2);

        // t keeps a -> b and becomes (a, b, p); two new triangles take b -> c and c -> a.
        StartOf(t + 2) = p;
        int t1 = AddTriangle(b, c, p, bc, Pending, t + 1);
        int t2 = AddTriangle(c, a, p, ca, Pending, t1 + 1);
        Link(t + 2, t2 + 1);

        Legalize(t);
        Legalize(t1);
        Legalize(t2);
    }

    private void SplitEdge(int h, int p)
    {
        int a = StartOf(h);
        int b = StartOf(Next(h));
        int c = StartOf(Prev(h));
        int g = TwinOf(h);
        int bc = TwinOf(Next(h));

        // The triangle of h becomes (a, p, c); (p, b, c) takes over b -> c.
        StartOf(Next(h)) = p;
        int t1 = AddTriangle(p, b, c, g < 0 ? NoTwin : Pending, bc, Next(h));

        if (g < 0)
        {
            Link(h, NoTwin);
            _hullNext[a] = p;
            _hullPrev[p] = a;
            _hullNext[p] = b;
            _hullPrev[b] = p;
            _hullHash[_hashKeys[p]] = p;
        }
        else
        {
            int d = StartOf(Prev(g));
            int ad = TwinOf(Next(g));

            // The twin's triangle (b, a, d) becomes (b, p, d); (p, a, d) takes over a -> d.
            StartOf(Next(g)) = p;
            int t2 = AddTriangle(p, a, d, h, ad, Next(g));
            Link(g, t1);
            Legalize(Prev(g));
            Legalize(t2 + 1);
        }

        Legalize(Prev(h));
        Legalize(t1 + 1);
    }

    // Flips edges until each one checked is locally Delaunay; an explicit stack keeps deep cascades off
    // the call stack. The hot loop of the whole sweep: the arrays are reached through references, without
    // bounds checks (every index is a half-edge or point of this triangulation), and links are inlined.
    // Its speed is bound by registers: the coordinates die once their differences are taken (the rare exact
    // test reads them again), and the corners a flip rewrites are worked out only when it flips.
    private void Legalize(int start)
    {
        ref int mesh = ref MemoryMarshal.GetArrayDataReference(_mesh);
        ref double xy = ref MemoryMarshal.GetArrayDataReference(_xy);
        double inCircleBound = _inCircleBound;
        int depth = 0;
        int a = start;
        while (true)
        {
            int b = Unsafe.Add(ref mesh, (2 * a) + 1);
            if (b >= 0)
            {
                int p0 = Unsafe.Add(ref mesh, 2 * a);
                int p1 = Unsafe.Add(ref mesh, 2 * Next(a));
                int pa = Unsafe.Add(ref mesh, 2 * Prev(a));
                int pb = Unsafe.Add(ref mesh, 2 * Prev(b));
                double dx = Unsafe.Add(ref xy, 2 * pb);
                double dy = Unsafe.Add(ref xy, (2 * pb) + 1);
                double adx = Unsafe.Add(ref xy, 2 * p0) - dx;
                double ady = Unsafe.Add(ref xy, (2 * p0) + 1) - dy;
                double bdx = Unsafe.Add(ref xy, 2 * p1) - dx;
                double bdy = Unsafe.Add(ref xy, (2 * p1) + 1) - dy;
                double cdx = Unsafe.Add(ref xy, 2 * pa) - dx;
                double cdy = Unsafe.Add(ref xy, (2 * pa) + 1) - dy;
                double det = Predicates.InCircleDeterminant(adx, ady, bdx, bdy, cdx, cdy);
                if (det > inCircleBound || (-det <= inCircleBound && InCircleExact(p0, p1, pa, pb)))
                {
                    int a1 = Next(a);
                    int a2 = Prev(a);
                    int b1 = Next(b);
                    int b2 = Prev(b);
                    int ha1 = Unsafe.Add(ref mesh, (2 * a1) + 1);
                    int ha2 = Unsafe.Add(ref mesh, (2 * a2) + 1);
                    int hb1 = Unsafe.Add(ref mesh, (2 * b1) + 1);
                    int hb2 = Unsafe.Add(ref mesh, (2 * b2) + 1);

                    // (p0, p1, pa) and (p1, p0, pb) become (pb, pa, p0) and (pa, pb, p1).
                    Unsafe.Add(ref mesh, 2 * a) = pb;
                    Unsafe.Add(ref mesh, 2 * a1) = pa;
                    Unsafe.Add(ref mesh, 2 * a2) = p0;
                    Unsafe.Add(ref mesh, 2 * b) = pa;
                    Unsafe.Add(ref mesh, 2 * b1) = pb;
                    Unsafe.Add(ref mesh, 2 * b2) = p1;
                    LinkFlipped(ref mesh, a1, ha2);
                    LinkFlipped(ref mesh, a2, hb1);
                    LinkFlipped(ref mesh, b1, hb2);
                    LinkFlipped(ref mesh, b2, ha1);

                    // The two edges that now face the point across the flipped pair: b1 is checked next,
                    // a2 waits on the stack.
                    if (depth == _stack.Length)
                    {
                        Array.Resize(ref _stack, depth * 2);
                    }

                    Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_stack), depth++) = a2;
                    a = b1;
                    continue;
                }
            }

            if (depth == 0)
            {
                return;
            }

            a = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_stack), --depth);
        }
    }

    // The filter left the sign in doubt: the exact test, on the coordinates read anew.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool InCircleExact(int a, int b, int c, int d) => Predicates.InCircle(
        _xy[2 * a], _xy[(2 * a) + 1], _xy[2 * b], _xy[(2 * b) + 1],
        _xy[2 * c], _xy[(2 * c) + 1], _xy[2 * d], _xy[(2 * d) + 1]);

    // Link, for a flip: the start point is already written.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void LinkFlipped(ref int mesh, int a, int b)
    {
        Unsafe.Add(ref mesh, (2 * a) + 1) = b;
        if (b >= 0)
        {
            Unsafe.Add(ref mesh, (2 * b) + 1) = a;
        }
        else if (b == NoTwin)
        {
            _hullTri[Unsafe.Add(ref mesh, 2 * a)] = a;
        }
    }
}
