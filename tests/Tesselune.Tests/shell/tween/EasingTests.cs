/*
 * Checks the easing tweens, which turn a progress value into a curve value and hand it to the
 * tween they wrap. A Probe stands inside each ease and records what it is handed, so a test calls
 * Update with one progress and reads the result from the probe. Most tests skip Start, since the
 * curves can be evaluated without a target; the elastic test with period 0 needs it, because the
 * replacement period is applied there. Make builds an ease by name with its default parameter for
 * the table of curve points.
 */
using System;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

public sealed class EasingTests
{
    [Theory]
    [InlineData("SinIn", 0.25f, 0.076120f)]
    [InlineData("SinIn", 0.5f, 0.292893f)]
    [InlineData("SinIn", 1f, 1f)]
    [InlineData("SinOut", 0.25f, 0.382683f)]
    [InlineData("SinOut", 0.5f, 0.707107f)]
    [InlineData("SinOut", 1f, 1f)]
    [InlineData("SinInOut", 0.25f, 0.146447f)]
    [InlineData("SinInOut", 0.5f, 0.5f)]
    [InlineData("SinInOut", 0.75f, 0.853553f)]
    [InlineData("ExponentialIn", 0f, 0f)]
    [InlineData("ExponentialIn", 0.5f, 0.03125f)]
    [InlineData("ExponentialIn", 0.75f, 0.176777f)]
    [InlineData("ExponentialIn", 1f, 1f)]
    [InlineData("ExponentialOut", 0f, 0f)]
    [InlineData("ExponentialOut", 0.25f, 0.823223f)]
    [InlineData("ExponentialOut", 0.5f, 0.96875f)]
    [InlineData("ExponentialOut", 1f, 1f)]
    [InlineData("ExponentialInOut", 0f, 0f)]
    [InlineData("ExponentialInOut", 0.25f, 0.015625f)]
    [InlineData("ExponentialInOut", 0.5f, 0.5f)]
    [InlineData("ExponentialInOut", 0.75f, 0.984375f)]
    [InlineData("ExponentialInOut", 1f, 1f)]
    [InlineData("BackIn", 0.25f, -0.064137f)]
    [InlineData("BackIn", 0.5f, -0.087698f)]
    [InlineData("BackIn", 0.75f, 0.182590f)]
    [InlineData("BackIn", 1f, 1f)]
    [InlineData("BackOut", 0f, 0f)]
    [InlineData("BackOut", 0.5f, 1.087697f)]
    [InlineData("BackOut", 0.75f, 1.064137f)]
    [InlineData("BackInOut", 0.25f, -0.099682f)]
    [InlineData("BackInOut", 0.5f, 0.5f)]
    [InlineData("BackInOut", 0.75f, 1.099682f)]
    [InlineData("BackInOut", 1f, 1f)]
    [InlineData("BounceIn", 0f, 0f)]
    [InlineData("BounceIn", 0.25f, 0.027344f)]
    [InlineData("BounceIn", 0.5f, 0.234375f)]
    [InlineData("BounceIn", 1f, 1f)]
    [InlineData("BounceOut", 0.25f, 0.472656f)]
    [InlineData("BounceOut", 0.5f, 0.765625f)]
    [InlineData("BounceOut", 0.75f, 0.972656f)]
    [InlineData("BounceOut", 1f, 1f)]
    [InlineData("BounceInOut", 0.25f, 0.117187f)]
    [InlineData("BounceInOut", 0.5f, 0.5f)]
    [InlineData("BounceInOut", 0.75f, 0.882813f)]
    [InlineData("ElasticIn", 0f, 0f)]
    [InlineData("ElasticIn", 0.25f, 0.005304f)]
    [InlineData("ElasticIn", 0.5f, -0.020426f)]
    [InlineData("ElasticIn", 0.75f, -0.073565f)]
    [InlineData("ElasticIn", 1f, 1f)]
    [InlineData("ElasticOut", 0f, 0f)]
    [InlineData("ElasticOut", 0.25f, 1.073565f)]
    [InlineData("ElasticOut", 0.5f, 1.020426f)]
    [InlineData("ElasticOut", 1f, 1f)]
    [InlineData("ElasticInOut", 0.25f, -0.010213f)]
    [InlineData("ElasticInOut", 0.5f, 0.5f)]
    [InlineData("ElasticInOut", 0.75f, 1.010213f)]
    [InlineData("ElasticInOut", 1f, 1f)]
    [InlineData("RateIn", 0.25f, 0.0625f)]
    [InlineData("RateIn", 0.75f, 0.5625f)]
    [InlineData("RateOut", 0.25f, 0.5f)]
    [InlineData("RateOut", 0.5f, 0.707107f)]
    [InlineData("RateInOut", 0.25f, 0.125f)]
    [InlineData("RateInOut", 0.75f, 0.875f)]
    [InlineData("RateInOut", 1f, 1f)]
    public void EasesProgressWithDefaultParameters(string curve, float f, float expected)
    {
        // The rows can be checked against each other. Out curves mirror In curves: BounceIn at
        // 0.25 is 1 - 0.972656 = 0.027344. InOut curves run In at double speed and half height in
        // their first half: ElasticInOut at 0.25 is -0.020426 / 2 = -0.010213.
        var probe = new Probe(1f);
        var ease = Make(curve, probe);

        ease.Update(f);

        // The float argument is an absolute tolerance, not a number of decimals. It is tight
        // enough to require exact ends: the plain formula 2^(10 * (f - 1)) gives about 0.00098 at
        // 0, where ExponentialIn must give 0.
        Assert.Equal(expected, probe.Last, 1e-5f);
    }

    [Theory]
    [InlineData("BackIn", 0f, 0.5f, 0.125f)]
    [InlineData("BackOut", 0f, 0.5f, 0.875f)]
    [InlineData("ElasticOut", 0.3f, 0.1f, 1.25f)]
    [InlineData("RateIn", 3f, 0.5f, 0.125f)]
    [InlineData("RateOut", 3f, 0.125f, 0.5f)]
    [InlineData("RateInOut", 3f, 0.25f, 0.0625f)]
    public void EasesProgressWithAGivenParameter(string curve, float parameter, float f, float expected)
    {
        // The parameters are chosen so that results can be worked out by hand. Without overshoot
        // BackIn is f cubed, 0.5^3 = 0.125, and BackOut is 1 - 0.125. ElasticOut with period 0.3
        // gives 2^-1 * sin(30 degrees) + 1 = 1.25. For a rate of 3, RateIn cubes, RateOut takes
        // the cube root, 0.125 to 0.5, and RateInOut gives 0.5 * 0.5^3 = 0.0625.
        var probe = new Probe(1f);
        TweenEase ease = curve switch
        {
            "BackIn" => new EaseBackIn(probe, parameter),
            "BackOut" => new EaseBackOut(probe, parameter),
            "ElasticOut" => new EaseElasticOut(probe, parameter),
            "RateIn" => new EaseRateIn(probe, parameter),
            "RateOut" => new EaseRateOut(probe, parameter),
            "RateInOut" => new EaseRateInOut(probe, parameter),
            _ => throw new ArgumentOutOfRangeException(nameof(curve)),
        };

        ease.Update(f);

        Assert.Equal(expected, probe.Last, 1e-5f);
    }

    [Fact]
    public void BackInDipsToAboutMinusATenth()
    {
        var probe = new Probe(1f);
        var ease = new EaseBackIn(probe);
        // Sampling in hundredths is fine enough to meet the lowest point, near 0.42, which the
        // table's points at 0.25 and 0.5 miss.
        for (var i = 0; i <= 100; i++)
        {
            ease.Update(i / 100f);
        }

        var min = float.MaxValue;
        foreach (var p in probe.Progress)
        {
            min = MathF.Min(min, p);
        }

        // Here the last argument is an integer, so it means three decimals and not a tolerance of
        // 3.
        Assert.Equal(-0.1f, min, 3);
    }

    [Fact]
    public void ElasticInOutWithPeriodZeroUsesPointFourFiveOnceStarted()
    {
        var probe = new Probe(1f);
        var ease = new EaseElasticInOut(probe, 0f);
        // Start has to come before the updates, as a period of 0 is replaced only then and the
        // curve divides by the period.
        ease.Start(new FakeTarget(new TweenManager()));

        ease.Update(0.25f);
        ease.Update(0.75f);

        // The curve is symmetric about its middle, so the two values add up to 1: 0.011969 +
        // 0.988031.
        Assert.Equal(0.011969f, probe.Progress[0], 5);
        Assert.Equal(0.988031f, probe.Progress[1], 5);
    }

    [Fact]
    public void AnEaseKeepsTheDurationOfWhatItWrapsAndStartsAndStopsIt()
    {
        var probe = new Probe(0.5f);
        var ease = new EaseSinOut(probe);
        var target = new FakeTarget(new TweenManager());

        ease.Start(target);
        ease.Stop();

        Assert.Equal(0.5f, ease.Duration);
        // Both calls must be passed on exactly once. A wrapped tween that was not stopped would
        // keep its target after the ease had ended.
        Assert.Equal((1, 1), (probe.Starts, probe.Stops));
        Assert.Null(probe.Target);
    }

    [Fact]
    public void ACurveEaseHandsOnTheCurveValueAndRefusesAMissingCurve()
    {
        var probe = new Probe(1f);
        var ease = new EaseCurve(t => t * 3f, probe);

        ease.Update(0.5f);

        // 0.5 * 3 = 1.5 reaches the probe unchanged, so values above 1 are not clamped.
        Assert.Equal(1.5f, probe.Last);
        // A missing curve is refused in the constructor, before the tween can run.
        Assert.Equal("curve", Assert.Throws<ArgumentNullException>(() => new EaseCurve(null!, probe)).ParamName);
    }

    /// <summary>
    /// Maps the names used in the table to eases with default parameters. An unknown name throws,
    /// so a misspelt row fails instead of testing another curve.
    /// </summary>
    private static TweenEase Make(string curve, TweenInterval tween) => curve switch
    {
        "SinIn" => new EaseSinIn(tween),
        "SinOut" => new EaseSinOut(tween),
        "SinInOut" => new EaseSinInOut(tween),
        "ExponentialIn" => new EaseExponentialIn(tween),
        "ExponentialOut" => new EaseExponentialOut(tween),
        "ExponentialInOut" => new EaseExponentialInOut(tween),
        "BackIn" => new EaseBackIn(tween),
        "BackOut" => new EaseBackOut(tween),
        "BackInOut" => new EaseBackInOut(tween),
        "BounceIn" => new EaseBounceIn(tween),
        "BounceOut" => new EaseBounceOut(tween),
        "BounceInOut" => new EaseBounceInOut(tween),
        "ElasticIn" => new EaseElasticIn(tween),
        "ElasticOut" => new EaseElasticOut(tween),
        "ElasticInOut" => new EaseElasticInOut(tween),
        "RateIn" => new EaseRateIn(tween),
        "RateOut" => new EaseRateOut(tween),
        "RateInOut" => new EaseRateInOut(tween),
        _ => throw new ArgumentOutOfRangeException(nameof(curve)),
    };
}
