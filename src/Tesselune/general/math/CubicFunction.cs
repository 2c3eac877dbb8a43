using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Real roots of a cubic a·x³ + b·x² + c·x + d, by the trigonometric form of the cubic formula.</summary>
public class CubicFunction : Behaviour
{
    private const float TWO_PI_THIRDS = 2.0943952f;
    private const float ONE_THIRD = 0.33333334f;

    /// <summary>One to three roots in single precision; a = 0 is not guarded and gives infinite or NaN entries.</summary>
    public static List<float> Solutions(float a, float b, float c, float d)
    {
        var result = new List<float>(3);
        var bn = b / a;
        var cn = c / a;
        var dn = d / a;
        var q = ((bn * bn) - (3f * cn)) / 9f;
        var r = ((2f * bn * bn * bn) - (9f * bn * cn) + (27f * dn)) / 54f;
        var shift = bn / 3f;
        var q3 = q * q * q;
        if (r * r < q3)
        {
            var theta = MathF.Acos(r / MathF.Sqrt(q3));
            var scale = -2f * MathF.Sqrt(q);
            result.Add((scale * MathF.Cos(theta / 3f)) - shift);
            result.Add((scale * MathF.Cos((theta / 3f) + TWO_PI_THIRDS)) - shift);
            result.Add((scale * MathF.Cos((theta / 3f) - TWO_PI_THIRDS)) - shift);
            return result;
        }

        var sign = r >= 0f ? 1f : -1f;
        var s = sign * MathF.Pow(MathF.Abs(r) + MathF.Sqrt((r * r) - q3), ONE_THIRD);
        var rootA = -s;
        var rootB = s == 0f ? 0f : q / rootA;
        result.Add(rootA + rootB - shift);

        // A double root shows only when both parts of Cardano's sum agree exactly.
        if (rootA > 0f && rootB == rootA)
        {
            result.Add(-rootA - shift);
        }

        return result;
    }
}
