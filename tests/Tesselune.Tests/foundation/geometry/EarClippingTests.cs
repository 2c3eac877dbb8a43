/*
 * Tests EarClipping.Triangulate on convex, concave and awkward outlines by properties of the
 * result and not by exact triangles. Outline turns flat x, y pairs into corners, and TwiceArea
 * gives the signed area used to check both coverage and winding. Only the smallest inputs have
 * their exact output fixed.
 */
using System;
using System.Collections.Generic;
using Strata.Geometry;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

public sealed class EarClippingTests
{
    public static TheoryData<string, float[]> Outlines => new()
    {
        { "triangle", new[] { 0f, 0f, 1f, 0f, 0f, 1f } },
        { "square, counter-clockwise", new[] { 0f, 0f, 2f, 0f, 2f, 2f, 0f, 2f } },
        { "square, clockwise", new[] { 0f, 0f, 0f, 2f, 2f, 2f, 2f, 0f } },
        { "convex hexagon", new[] { 2f, 0f, 1f, 1.7f, -1f, 1.7f, -2f, 0f, -1f, -1.7f, 1f, -1.7f } },
        { "L shape", new[] { 0f, 0f, 2f, 0f, 2f, 1f, 1f, 1f, 1f, 2f, 0f, 2f } },
        { "arrow, clockwise", new[] { 0f, 3f, 3f, 3f, 3f, 1f, 1.5f, 2.2f, 0f, 1f } },
        { "comb", new[] { 0f, 0f, 5f, 0f, 5f, 3f, 4f, 3f, 4f, 1f, 3f, 1f, 3f, 3f, 2f, 3f, 2f, 1f, 1f, 1f, 1f, 3f, 0f, 3f } },
        { "star", Star() },
        { "collinear corner", new[] { 0f, 0f, 1f, 0f, 2f, 0f, 2f, 2f, 0f, 2f } },
        { "collinear run on a concave outline", new[] { 0f, 0f, 1f, 0f, 2f, 0f, 3f, 0f, 3f, 3f, 1.5f, 1f, 0f, 3f } },
        { "repeated corner", new[] { 0f, 0f, 2f, 0f, 2f, 0f, 2f, 2f, 0f, 2f } },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TrianglesCoverTheOutlineExactlyWithoutFlipping(string name, float[] xy)
    {
        var outline = Outline(xy);
        var triangles = EarClipping.Triangulate(outline);

        // An outline of n corners gives n - 2 triangles of three indices: the comb's 12 corners
        // make 30. Collinear and repeated corners count as well.
        Assert.True((outline.Length - 2) * 3 == triangles.Length, name);
        var area = 0.0;
        var orientation = Math.Sign(TwiceArea(outline));
        for (var t = 0; t < triangles.Length; t += 3)
        {
            Assert.All(new[] { triangles[t], triangles[t + 1], triangles[t + 2] }, i => Assert.InRange(i, 0, outline.Length - 1));
            var twice = TwiceArea(new[] { outline[triangles[t]], outline[triangles[t + 1]], outline[triangles[t + 2]] });
            // The product is negative when a triangle turns the other way from the outline. The
            // small tolerance lets through triangles without area, which collinear or repeated
            // corners can cause.
            Assert.True(twice * orientation >= -1e-6, name + ": a triangle winds against the outline");
            area += Math.Abs(twice) / 2.0;
        }

        // With the count and winding already checked, equal areas rule out gaps and overlaps; for
        // the L shape the sum must be 3.
        Assert.Equal(Math.Abs(TwiceArea(outline)) / 2.0, area, 4);
    }

    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0f, 0f, 1f, 1f })]
    public void FewerThanThreeCornersGiveNoTriangles(float[] xy)
    {
        Assert.Empty(EarClipping.Triangulate(Outline(xy)));
    }

    [Fact]
    public void ATriangleWithoutAreaKeepsItsOneTriangle()
    {
        // Its signed area is zero, so the result must not depend on finding a winding direction.
        Assert.Equal(new[] { 0, 1, 2 }, EarClipping.Triangulate(Outline(new[] { 0f, 0f, 1f, 0f, 2f, 0f })));
    }

    /// <summary>
    /// Ten corners 36 degrees apart alternate between radius 3 and 1.2, which makes every second
    /// corner concave.
    /// </summary>
    private static float[] Star()
    {
        var xy = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 3f : 1.2f;
            var angle = i * MathF.PI / 5f;
            xy.Add(radius * MathF.Cos(angle));
            xy.Add(radius * MathF.Sin(angle));
        }

        return xy.ToArray();
    }

    private static Vector3[] Outline(float[] xy)
    {
        var outline = new Vector3[xy.Length / 2];
        for (var i = 0; i < outline.Length; i++)
        {
            outline[i] = new Vector3(xy[2 * i], xy[(2 * i) + 1], 0f);
        }

        return outline;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise corners; (0,0), (1,0), (0,1) gives 1. The
    /// modulo joins the last corner to the first, and the products are taken in double to limit
    /// rounding.
    /// </summary>
    private static double TwiceArea(Vector3[] points)
    {
        var sum = 0.0;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            sum += ((double)p.x * q.y) - ((double)q.x * p.y);
        }

        return sum;
    }
}
