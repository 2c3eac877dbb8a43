using System;
using Tesselune.Engine;

namespace Modules.General.HelperClasses;

/// <summary>Points and sampled point lists of linear, quadratic and cubic Bezier curves in 3-D; t is not clamped.</summary>
public static class Bezier
{
    public static Vector3 GetLinearPoint(Vector3 start, Vector3 end, float t) => start + ((end - start) * t);

    public static Vector3 GetQuadraticPoint(Vector3 start, Vector3 end, Vector3 pivot, float t)
    {
        var u = 1f - t;
        return (u * u * start) + (2f * u * t * pivot) + (t * t * end);
    }

    public static Vector3 GetCubicPoint(Vector3 start, Vector3 end, Vector3 pivot1, Vector3 pivot2, float t)
    {
        var u = 1f - t;
        return (u * u * u * start) + (3f * u * u * t * pivot1) + (3f * u * t * t * pivot2) + (t * t * t * end);
    }

    public static Vector3[] GetLinearCurve(Vector3 start, Vector3 end, int pointsCount) =>
        Sample(pointsCount, t => GetLinearPoint(start, end, t));

    public static Vector3[] GetQuadraticCurve(Vector3 start, Vector3 end, Vector3 pivot, int pointsCount) =>
        Sample(pointsCount, t => GetQuadraticPoint(start, end, pivot, t));

    /// <summary>A positive curviness bends the curve to the right of the direction of travel, in the x-y plane.</summary>
    public static Vector3[] GetQuadraticCurve(Vector3 start, Vector3 end, float curviness, int pointsCount)
    {
        if (MathF.Abs(curviness) < float.Epsilon)
        {
            return GetLinearCurve(start, end, pointsCount);
        }

        var h = Vector3.Distance(start, end) * 0.5f * curviness;
        var mx = start.x + ((end.x - start.x) * 0.5f);
        var my = start.y + ((end.y - start.y) * 0.5f);
        var dx = mx - end.x;
        var dy = my - end.y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        var pivot = new Vector3(mx - (dy * h / len), my + (dx * h / len), 0f);
        return GetQuadraticCurve(start, end, pivot, pointsCount);
    }

    public static Vector3[] GetCubicCurve(Vector3 start, Vector3 end, Vector3 pivot1, Vector3 pivot2, int points)
    {
        if ((pivot1 - pivot2).sqrMagnitude < 1e-10f)
        {
            return GetQuadraticCurve(start, end, pivot1, points);
        }

        return Sample(points, t => GetCubicPoint(start, end, pivot1, pivot2, t));
    }

    // Entry i is the point at t = (1 / count) * (i + 1): the start is left out and the last entry is the end.
    private static Vector3[] Sample(int pointsCount, Func<float, Vector3> point)
    {
        if (pointsCount <= 0)
        {
            return Array.Empty<Vector3>();
        }

        var result = new Vector3[pointsCount];
        var step = 1f / pointsCount;
        for (var i = 0; i < pointsCount; i++)
        {
            result[i] = point(step * (i + 1));
        }

        return result;
    }
}
