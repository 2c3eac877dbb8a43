using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>The four roots of a quartic a·x⁴ + b·x³ + c·x² + d·x + e by Ferrari's method; roots that are not real are NaN.</summary>
public class QuadraticFunction : Behaviour
{
    public static List<float> Solutions(float a, float b, float c, float d, float e)
    {
        b /= a;
        c /= a;
        d /= a;
        e /= a;
        var result = new List<float>(4);
        var q = (b * b * b * 0.125f) - (0.5f * b * c) + d;
        if (q != 0f)
        {
            var y1 = CubicFunction.Solutions(1f, -c, (b * d) - (4f * e), -((d * d) + (((b * b) - (4f * c)) * e)))[0];
            var g = (b * b / 4f) - c;
            var r = MathF.Sqrt(g + y1);
            var common = (b * b / 2f) - c - y1;
            var dd = MathF.Sqrt(common - (2f * q / r));
            var ee = MathF.Sqrt(common + (2f * q / r));
            result.Add(((-b / 2f) + r + dd) / 2f);
            result.Add(((-b / 2f) + r - dd) / 2f);
            result.Add(((-b / 2f) - r + ee) / 2f);
            result.Add(((-b / 2f) - r - ee) / 2f);
            return result;
        }

        // No linear term: the depressed quartic is a quadratic in y².
        var p = c - (3f * b * b / 8f);
        var rr = e - (b * d / 4f) + (b * b * c / 16f) - (3f * b * b * b * b / 256f);
        var s = MathF.Sqrt((p * p) - (4f * rr));
        var u = MathF.Sqrt((-p + s) / 2f);
        var v = MathF.Sqrt((-p - s) / 2f);
        result.Add((-b / 4f) + u);
        result.Add((-b / 4f) - u);
        result.Add((-b / 4f) + v);
        result.Add((-b / 4f) - v);
        return result;
    }
}
