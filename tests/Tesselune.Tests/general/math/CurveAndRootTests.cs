/*
 * Checks the curve and equation helpers and the random picker against values worked out by hand.
 * Bezier points and curves are compared with known positions. The cubic and quartic solvers return
 * lists of roots, which AssertRoots compares by position, so the order of the roots is part of
 * what is fixed. The picker test seeds the engine's random generator first to make its run
 * repeatable.
 */
using System.Collections.Generic;
using Modules.General.HelperClasses;
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class CurveAndRootTests
{
    private static readonly Vector3 s_start = new(0, 0, 0);
    private static readonly Vector3 s_end = new(1, 0, 0);

    /// <summary>
    /// The arguments are start, end, then the pivots. At t = 0.5 the quadratic weights are 0.25,
    /// 0.5, 0.25, so a pivot height of 1 gives y = 0.5; in the cubic the two pivots weigh 0.375
    /// each, giving 0.75. The linear row with t = 2 shows that t is not clamped.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Points => new()
    {
        { "linear mid", Bezier.GetLinearPoint(s_start, s_end, 0.5f), new Vector3(0.5f, 0, 0) },
        { "linear beyond", Bezier.GetLinearPoint(s_start, s_end, 2f), new Vector3(2, 0, 0) },
        { "quadratic mid", Bezier.GetQuadraticPoint(s_start, s_end, new Vector3(0.5f, 1, 0), 0.5f), new Vector3(0.5f, 0.5f, 0) },
        { "quadratic end", Bezier.GetQuadraticPoint(s_start, s_end, new Vector3(0.5f, 1, 0), 1f), s_end },
        { "cubic mid", Bezier.GetCubicPoint(s_start, s_end, new Vector3(0, 1, 0), new Vector3(1, 1, 0), 0.5f), new Vector3(0.5f, 0.75f, 0) },
        { "cubic start", Bezier.GetCubicPoint(s_start, s_end, new Vector3(0, 1, 0), new Vector3(1, 1, 0), 0f), s_start },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void BezierPoints(string name, Vector3 actual, Vector3 expected)
    {
        Assert.True(actual.CompareTo(expected, 1e-6f), name + " gave " + actual);
    }

    [Fact]
    public void CurvesLeaveOutTheStartAndEndAtTheEnd()
    {
        var linear = Bezier.GetLinearCurve(s_start, s_end, 4);
        // Four points lie at t = 1/4, 2/4, 3/4 and 4/4: the start is left out and the last point
        // is the end.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, System.Array.ConvertAll(linear, p => p.x));
        Assert.Empty(Bezier.GetLinearCurve(s_start, s_end, 0));
        Assert.Empty(Bezier.GetCubicCurve(s_start, s_end, s_start, s_end, -1));
        // The float overload takes a curviness instead of a pivot, and 0 gives the straight line.
        Assert.Equal(linear, Bezier.GetQuadraticCurve(s_start, s_end, 0f, 4));

        var pivot = new Vector3(0.3f, 2, 1);
        // Two equal pivots give the quadratic curve. The plain cubic formula would differ, since
        // at t = 0.5 it gives the pivot a weight of 0.75 instead of 0.5.
        Assert.Equal(Bezier.GetQuadraticCurve(s_start, s_end, pivot, 5), Bezier.GetCubicCurve(s_start, s_end, pivot, pivot, 5));
    }

    [Fact]
    public void PositiveCurvinessBendsToTheRight()
    {
        var curve = Bezier.GetQuadraticCurve(new Vector3(0, 0, 5), new Vector3(1, 0, 5), 1f, 2);
        // Going from x = 0 to x = 1, right is negative y. Curviness 1 moves the pivot half the
        // length away from the midpoint, so the first point, at t = 0.5, has y = 0.5 * -0.5 =
        // -0.25.
        var expectedPivot = new Vector3(0.5f, -0.5f, 0);
        Assert.Equal(Bezier.GetQuadraticCurve(new Vector3(0, 0, 5), new Vector3(1, 0, 5), expectedPivot, 2), curve);
        Assert.True(curve[0].y < 0);
    }

    /// <summary>
    /// Rows hold the coefficients from the highest power down, then the roots in the order
    /// returned. The second row is the first one doubled and must give the same roots. x^3 - 3x - 2
    /// = (x - 2)(x + 1)^2 gives 2 and -1, the double root once.
    /// </summary>
    public static TheoryData<float[], float[]> Cubics => new()
    {
        { new[] { 1f, -6f, 11f, -6f }, new[] { 1f, 3f, 2f } },
        { new[] { 2f, -12f, 22f, -12f }, new[] { 1f, 3f, 2f } },
        { new[] { 1f, 0f, -3f, -2f }, new[] { 2f, -1f } },
        { new[] { 1f, 0f, -3f, 2f }, new[] { -2f } },
        { new[] { 1f, -3f, 3f, -1f }, new[] { 1f } },
        { new[] { 1f, 0f, 0f, -8f }, new[] { 2f } },
    };

    [Theory]
    [MemberData(nameof(Cubics))]
    public void CubicRoots(float[] coefficients, float[] expected)
    {
        AssertRoots(expected, CubicFunction.Solutions(coefficients[0], coefficients[1], coefficients[2], coefficients[3]), 1e-4f);
    }

    [Fact]
    public void CubicWithZeroLeadingCoefficientIsNotGuarded()
    {
        var roots = CubicFunction.Solutions(0f, 1f, 2f, 3f);
        // Assert.All passes on an empty list, so the list must be shown to have entries first.
        Assert.NotEmpty(roots);
        Assert.All(roots, r => Assert.False(float.IsFinite(r)));
    }

    /// <summary>
    /// QuadraticFunction solves equations of degree four. The first row is (x - 1)(x - 2)(x - 3)(x
    /// - 5), and the last, x^4 - 5x^2 + 4, has no odd powers.
    /// </summary>
    public static TheoryData<float[], float[]> Quartics => new()
    {
        { new[] { 1f, -11f, 41f, -61f, 30f }, new[] { 5f, 1f, 3f, 2f } },
        { new[] { 2f, -22f, 82f, -122f, 60f }, new[] { 5f, 1f, 3f, 2f } },
        { new[] { 1f, -10f, 35f, -50f, 24f }, new[] { 4f, 1f, 3f, 2f } },
        { new[] { 1f, 0f, -5f, 0f, 4f }, new[] { 2f, -2f, 1f, -1f } },
    };

    [Theory]
    [MemberData(nameof(Quartics))]
    public void QuarticRootsInFerrarisOrder(float[] k, float[] expected)
    {
        AssertRoots(expected, QuadraticFunction.Solutions(k[0], k[1], k[2], k[3], k[4]), 1e-3f);
    }

    [Fact]
    public void QuarticRootsThatAreNotRealStayAsNaN()
    {
        // x^4 + 1 has no real root.
        var roots = QuadraticFunction.Solutions(1f, 0f, 0f, 0f, 1f);
        // The list keeps four entries even without real roots, so callers have to filter out NaN
        // themselves.
        Assert.Equal(4, roots.Count);
        Assert.Contains(roots, float.IsNaN);
    }

    [Fact]
    public void StackRandomizerNeverRepeatsARecentPick()
    {
        EngineRandom.InitState(7);
        var randomizer = new StackRandomizer(3, 5);
        var picks = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            picks.Add(randomizer.GetRandomIndex());
        }

        // With 3 indexes and a memory of 5, a pick must differ from the two before it, which
        // leaves one choice: the index from three picks ago. The sequence therefore repeats with
        // period 3.
        for (var i = 3; i < picks.Count; i++)
        {
            Assert.Equal(picks[i - 3], picks[i]);
            Assert.NotEqual(picks[i - 1], picks[i]);
            Assert.NotEqual(picks[i - 2], picks[i]);
        }

        // The three-argument form starts at 10 and has 2 indexes to choose from, so only 10 and 11
        // are possible.
        var offset = new StackRandomizer(10, 2, 0).GetRandomIndex();
        Assert.InRange(offset, 10, 11);
        Assert.Throws<System.ArgumentOutOfRangeException>(() => new StackRandomizer(0, 1).GetRandomIndex());
    }

    private static void AssertRoots(float[] expected, List<float> actual, float tolerance)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            // A NaN root fails here too, because comparing NaN with the tolerance is false.
            Assert.True(System.MathF.Abs(expected[i] - actual[i]) < tolerance, "root " + i + ": expected " + expected[i] + ", got " + actual[i]);
        }
    }
}
