/*
 * Pins edge cases of the number, version-text and enum extensions. The theories feed rows to an
 * extension method and compare the result with the expected value; they share no state, so order
 * does not matter.
 */
using System;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class NumericExtensionTests
{
    /// <summary>
    /// In the first row min exceeds max: 5 is below min 10, so 10 is returned and max 0 is not
    /// applied.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 10)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    [InlineData(10, 0, 10, 10)]
    [InlineData(4, 0, 10, 4)]
    public void ClampTestsMinFirst(int value, int min, int max, int expected)
    {
        Assert.Equal(expected, value.Clamp(min, max));
    }

    /// <summary>
    /// Rounding would turn 9.99 into 10, and flooring would turn -2.719 into -2.8.
    /// </summary>
    [Theory]
    [InlineData(3.14159f, 2, 3.14f)]
    [InlineData(-2.719f, 1, -2.7f)]
    [InlineData(9.99f, 0, 9f)]
    public void CutTruncatesTowardsZero(float value, int tail, float expected)
    {
        Assert.Equal(expected, value.Cut(tail));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, false)]
    [InlineData(-4, true)]
    [InlineData(7, false)]
    public void Parity(int value, bool even)
    {
        Assert.Equal(even, value.IsEven());
        Assert.Equal(!even, value.IsOdd());
    }

    [Theory]
    [InlineData("1.2", "1.2")]
    [InlineData("1.2.3.4", "1.2.3.4")]
    public void ToVersionParses(string text, string expected)
    {
        Assert.Equal(Version.Parse(expected), text.ToVersion());
    }

    /// <summary>
    /// Assert.Throws accepts exactly FormatException, so an ArgumentException for a wrong part
    /// count would fail here.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("1.x")]
    [InlineData("1.2.3.4.5")]
    [InlineData("")]
    public void ToVersionFailsWithFormatError(string text)
    {
        Assert.Throws<FormatException>(() => text.ToVersion());
    }

    /// <summary>
    /// Declared out of numeric order; a sort by unsigned value would put -1 last.
    /// </summary>
    private enum Signed
    {
        Minus = -1,
        Two = 2,
        Zero = 0,
    }

    [Fact]
    public void EnumValuesAscendByNumber()
    {
        Assert.Equal(new[] { Signed.Minus, Signed.Zero, Signed.Two }, BaseExtension.GetEnumValues<Signed>());
    }
}
