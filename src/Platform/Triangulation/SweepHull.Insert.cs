using System;

namespace Tesselune.Platform.Triangulation;

internal sealed partial class SweepHull
{
    // Joins a point outside the hull to every hull edge it sees. False when it sees none: it then lies
    // inside or on the hull, which ties in the sweep order or rounding can cause.
    private bool AddOutside(int p)
    {
        int start = _hullLast;
        int key = HashKey(p);
        for (int j = 0; j < _hullHash.Length; j++)
        {
            int candidate = _hullHash[(key + j) % _hullHash.Length];
            if (candidate >= 0 && _hullNext[candidate] >= 0)
            {
                start = candidate;
                break;
            }
        }

        start = _hullPrev[start];
        int e = start;
        while (Orient(e, _hullNext[e], p) >= 0.0)
        {
            e = _hullNext[e];
            if (e == start)
            {
                return false;
            }
        }

        int n = _hullNext[e];
        int t = AddTriangle(e, p, n, -1, -1, _hullTri[e]);
        Legalize(t + 2);

        while (true)
        {
            int q = _hullNext[n];
            if (Orient(n, q, p) >= 0.0)
            {
                break;
            }

            t = AddTriangle(n, p, q, _hullTri[p], -1, _hullTri[n]);
            Legalize(t + 2);
            _hullNext[n] = -1;
            n = q;
        }

        if (e == start)
        {
            while (true)
            {
                int pe = _hullPrev[e];
                if (Orient(pe, e, p) >= 0.0)
                {
                    break;
                }

                t = AddTriangle(pe, p, e, -1, _hullTri[e], _hullTri[pe]);
                Legalize(t + 2);
                _hullNext[e] = -1;
                e = pe;
            }
        }

        _hullPrev[p] = e;
        _hullNext[p] = n;
        _hullNext[e] = p;
        _hullPrev[n] = p;
        _hullHash[HashKey(p)] = p;
        _hullHash[HashKey(e)] = e;
        _hullLast = p;
        return true;
    }

    // Inserts a point lying inside or on the hull by splitting the triangle or edge it falls on; a point
    // equal to a corner is a duplicate and is left out. Rare, so a plain scan finds the triangle.
    private void AddInside(int p)
    {
        for (int t = 0; t < _triangleLength; t += 3)
        {
            int a = _triangles[t];
            int b = _triangles[t + 1];
            int c = _triangles[t + 2];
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
        int a = _triangles[t];
        int b = _triangles[t + 1];
        int c = _triangles[t + 2];
        int bc = _halfedges[t + 1];
        int ca = _halfedges[t + 2];

        // t keeps a -> b and becomes (a, b, p); two new triangles take b -> c and c -> a.
        _triangles[t + 2] = p;
        int t1 = AddTriangle(b, c, p, bc, Pending, t + 1);
        int t2 = AddTriangle(c, a, p, ca, Pending, t1 + 1);
        Link(t + 2, t2 + 1);

        Legalize(t);
        Legalize(t1);
        Legalize(t2);
    }

    private void SplitEdge(int h, int p)
    {
        int a = _triangles[h];
        int b = _triangles[Next(h)];
        int c = _triangles[Prev(h)];
        int g = _halfedges[h];
        int bc = _halfedges[Next(h)];

        // The triangle of h becomes (a, p, c); (p, b, c) takes over b -> c.
        _triangles[Next(h)] = p;
        int t1 = AddTriangle(p, b, c, g < 0 ? NoTwin : Pending, bc, Next(h));

        if (g < 0)
        {
            Link(h, NoTwin);
            _hullNext[a] = p;
            _hullPrev[p] = a;
            _hullNext[p] = b;
            _hullPrev[b] = p;
            _hullHash[HashKey(p)] = p;
        }
        else
        {
            int d = _triangles[Prev(g)];
            int ad = _halfedges[Next(g)];

            // The twin's triangle (b, a, d) becomes (b, p, d); (p, a, d) takes over a -> d.
            _triangles[Next(g)] = p;
            int t2 = AddTriangle(p, a, d, h, ad, Next(g));
            Link(g, t1);
            Legalize(Prev(g));
            Legalize(t2 + 1);
        }

        Legalize(Prev(h));
        Legalize(t1 + 1);
    }

    // Flips edges until each one checked is locally Delaunay; an explicit stack keeps deep cascades off
    // the call stack. The hot loop of the whole sweep, so the arrays are held in locals.
    private void Legalize(int start)
    {
        int[] triangles = _triangles;
        int[] halfedges = _halfedges;
        double[] xy = _xy;
        int[] stack = _stack;
        int depth = 0;
        stack[depth++] = start;
        while (depth > 0)
        {
            int a = stack[--depth];
            int b = halfedges[a];
            if (b < 0)
            {
                continue;
            }

            int a1 = Next(a);
            int a2 = Prev(a);
            int b1 = Next(b);
            int b2 = Prev(b);
            int p0 = triangles[a];
            int p1 = triangles[a1];
            int pa = triangles[a2];
            int pb = triangles[b2];

            if (!Predicates.InCircle(xy[2 * p0], xy[2 * p0 + 1], xy[2 * p1], xy[2 * p1 + 1], xy[2 * pa], xy[2 * pa + 1], xy[2 * pb], xy[2 * pb + 1]))
            {
                continue;
            }

            int ha1 = halfedges[a1];
            int ha2 = halfedges[a2];
            int hb1 = halfedges[b1];
            int hb2 = halfedges[b2];

            // (p0, p1, pa) and (p1, p0, pb) become (pb, pa, p0) and (pa, pb, p1).
            triangles[a] = pb;
            triangles[a1] = pa;
            triangles[a2] = p0;
            triangles[b] = pa;
            triangles[b1] = pb;
            triangles[b2] = p1;
            Link(a1, ha2);
            Link(a2, hb1);
            Link(b1, hb2);
            Link(b2, ha1);

            if (depth + 2 > stack.Length)
            {
                Array.Resize(ref _stack, stack.Length * 2);
                stack = _stack;
            }

            // The two edges that now face the point across the flipped pair.
            stack[depth++] = a2;
            stack[depth++] = b1;
        }
    }
}
