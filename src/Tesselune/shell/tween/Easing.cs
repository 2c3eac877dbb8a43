/*
 * Maps linear progress to eased progress for the Ease wrappers, which pass the result to their
 * inner tween's Update. The functions hold no state. Several curves test for exactly 0 or 1 where
 * the formula would only come close, so the tween lands on its true start or end value. Back and
 * elastic results can leave 0..1.
 */
using System;

namespace Tween;

/// <summary>The easing curves in normalised form (start 0, change 1, duration 1); angles in radians.</summary>
internal static class Easing
{
    private const float HalfPi = 1.5707964f;
    private const float Pi = 3.1415927f;
    private const float TwoPi = 6.2831855f;

    public static float SinIn(float f) => 1f - MathF.Cos(f * HalfPi);

    public static float SinOut(float f) => MathF.Sin(f * HalfPi);

    public static float SinInOut(float f) => -(MathF.Cos(Pi * f) - 1f) / 2f;

    /// <summary>
    /// 2^-10 is about 0.001, so without the test the tween would start with a small jump.
    /// </summary>
    public static float ExponentialIn(float f) => f == 0f ? 0f : MathF.Pow(2f, 10f * (f - 1f));

    public static float ExponentialOut(float f) => f == 1f ? 1f : 1f - MathF.Pow(2f, -10f * f);

    public static float ExponentialInOut(float f)
    {
        if (f == 0f || f == 1f)
        {
            return f;
        }

        // u runs from −1 to 1, and the two halves meet at 0.5 when u is 0.
        var u = 2f * f - 1f;
        return 2f * f < 1f ? MathF.Pow(2f, 10f * u) / 2f : (2f - MathF.Pow(2f, -10f * u)) / 2f;
    }

    /// <summary>
    /// Negative while 0 &lt; f &lt; o / (o + 1), about 0.63 for o = 1.70158; at f = 1 the bracket
    /// is 1 whatever the overshoot.
    /// </summary>
    public static float BackIn(float f, float o) => f * f * ((o + 1f) * f - o);

    public static float BackOut(float f, float o)
    {
        var u = f - 1f;
        return u * u * ((o + 1f) * u + o) + 1f;
    }

    public static float BackInOut(float f, float o)
    {
        var u = 2f * f;
        if (u < 1f)
        {
            return u * u * ((o + 1f) * u - o) / 2f;
        }

        var v = u - 2f;
        return v * v * ((o + 1f) * v + o) / 2f + 1f;
    }

    public static float BounceIn(float f) => f == 0f || f == 1f ? f : 1f - Bounce(1f - f);

    public static float BounceOut(float f) => f == 0f || f == 1f ? f : Bounce(f);

    public static float BounceInOut(float f) => f < 0.5f ? (1f - Bounce(1f - 2f * f)) / 2f : Bounce(2f * f - 1f) / 2f + 0.5f;

    public static float ElasticIn(float f, float p)
    {
        if (f == 0f || f == 1f)
        {
            return f;
        }

        // The p / 4 shift turns the sine into a negated cosine of (f − 1) · 2π / p, so the result
        // nears 1 as f does. p must not be 0.
        return -MathF.Pow(2f, 10f * (f - 1f)) * MathF.Sin((f - 1f - p / 4f) * TwoPi / p);
    }

    public static float ElasticOut(float f, float p)
    {
        if (f == 0f || f == 1f)
        {
            return f;
        }

        return MathF.Pow(2f, -10f * f) * MathF.Sin((f - p / 4f) * TwoPi / p) + 1f;
    }

    public static float ElasticInOut(float f, float p)
    {
        if (f == 0f || f == 1f)
        {
            return f;
        }

        var u = 2f * f - 1f;
        if (u < 0f)
        {
            return -0.5f * MathF.Pow(2f, 10f * u) * MathF.Sin((u - p / 4f) * TwoPi / p);
        }

        return MathF.Pow(2f, -10f * u) * MathF.Sin((u - p / 4f) * TwoPi / p) * 0.5f + 1f;
    }

    /// <summary>
    /// Serves EaseRateOut too, which passes 1 / rate: 0.25 with exponent 0.5 gives 0.5. A negative
    /// f with a fractional exponent gives NaN.
    /// </summary>
    public static float RateIn(float f, float r) => MathF.Pow(f, r);

    public static float RateInOut(float f, float r)
    {
        var u = 2f * f;
        return u < 1f ? MathF.Pow(u, r) / 2f : 1f - MathF.Pow(2f - u, r) / 2f;
    }

    /// <summary>The bounce shape b(x) of the bounce curves.</summary>
    private static float Bounce(float x)
    {
        // 7.5625 is (11/4)², so the first parabola reaches 1 at x = 4/11; the later arcs are
        // centred on 6/11, 9/11 and 10.5/11 and lifted so that they too meet at 1.
        const float factor = 7.5625f;
        if (x < 0.36363637f)
        {
            return factor * x * x;
        }

        if (x < 0.72727275f)
        {
            x -= 0.54545456f;
            return factor * x * x + 0.75f;
        }

        if (x < 0.90909094f)
        {
            x -= 0.8181818f;
            return factor * x * x + 0.9375f;
        }

        x -= 0.95454544f;
        return factor * x * x + 0.984375f;
    }
}
