/*
 * Checks the Help functions for money text, easing, versions, enum values and lenient number
 * parsing, mostly by comparing one call with a value worked out beforehand.
 */
using System;
using Tesselune.Foundation.Geometry;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

[Collection(EngineCollection.NAME)]
public sealed class HelpTests
{
    [Theory]
    [InlineData(9999999, "9.999.999")]
    [InlineData(1234567, "1.234.567")]
    [InlineData(10000000, "10KK")]
    [InlineData(12345678, "12KK")]
    [InlineData(0, "0")]
    [InlineData(-1500, "-1.500")]
    public void Money(int money, string text)
    {
        // From ten million on, the text counts whole millions and drops the rest: 12345678 gives
        // 12KK, while 9999999 is still written in full.
        Assert.Equal(text, Help.FormatMoney(money));
    }

    [Theory]
    [InlineData("out", 2f, 10f)]
    [InlineData("in", -1f, 0f)]
    [InlineData("inout", 0.5f, 5f)]
    [InlineData("smooth", 0.5f, 5f)]
    [InlineData("out", 0.5f, 7.0710678f)]
    [InlineData("in", 0.5f, 2.9289322f)]
    [InlineData("inout", 0.25f, 1.5625f)]
    [InlineData("smooth", 0.25f, 1.03515625f)]
    public void Easing(string kind, float t, float expected)
    {
        // At t = 0.25 the cubic t * t * (3 - 2t) gives 0.15625 and the quintic behind the smooth
        // form 0.103515625. A t outside 0 to 1 is held at the nearer end.
        var value = kind switch
        {
            "out" => Help.LerpOut(0f, 10f, t),
            "in" => Help.LerpIn(0f, 10f, t),
            "inout" => Help.LerpInOut(0f, 10f, t),
            _ => Help.LerpInOutSmooth(0f, 10f, t),
        };

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void VersionsEnumsAndParsing()
    {
        Assert.Equal(new Version(1, 2, 3), Help.ToVersion("1.2.3"));
        Assert.Throws<FormatException>(() => Help.ToVersion("1.x"));
        Assert.Equal(new[] { DayOfWeek.Sunday, DayOfWeek.Monday }, Help.GetEnumValues<DayOfWeek>()[..2]);
        // The order is by signed value; Enum.GetValues compares unsigned and would put Low last.
        Assert.Equal(new[] { Signed.Low, Signed.Zero, Signed.High }, Help.GetEnumValues<Signed>());
        Assert.Equal(7, Help.ParseInt("x", 7));
        Assert.Equal(2.5f, Help.ParseFloat("2.5", 0f));
    }

    private enum Signed
    {
        Zero = 0,
        High = 5,
        Low = -3,
    }
}
