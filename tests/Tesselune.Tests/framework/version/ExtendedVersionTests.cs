/*
 * Defines how version texts are parsed, compared, printed and rejected. Ordering goes by number
 * part by part, but versions with equal numbers and different texts are still unequal. The
 * comparison table runs each pair through CompareTo in both directions and through all six
 * operators, so these must stay consistent with one another.
 */
using System;
using Tesselune.Framework;
using Xunit;

namespace Tesselune.Tests.Framework.Version;

public class ExtendedVersionTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.2 is below 1.10 because 2 is less than 10. Where the numbers
    /// tie, extra leading zeros or a leading space sort lower, and a version with fewer parts is
    /// below the same one extended by zeros.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("1.2", "1.10", -1)]
    [InlineData("1.01", "1.1", -1)]
    [InlineData("1.02", "1.2", -1)]
    [InlineData("1.1", "1.1.0", -1)]
    [InlineData("2.0", "1.9.9", 1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.001", "1.01", -1)]
    [InlineData(" 1.2", "1.2", -1)]
    [InlineData("3", "3.0.0.0", -1)]
    public void Comparisons(string left, string right, int expected)
    {
        var a = new ExtendedVersion(left);
        var b = new ExtendedVersion(right);

        Assert.Equal(expected, a.CompareTo(b));
        // Swapping the sides must flip the sign, and the result must be exactly -1, 0 or 1.
        Assert.Equal(-expected, b.CompareTo(a));
        Assert.Equal(expected == 0, a == b);
        Assert.Equal(expected != 0, a != b);
        Assert.Equal(expected < 0, a < b);
        Assert.Equal(expected <= 0, a <= b);
        Assert.Equal(expected > 0, a > b);
        Assert.Equal(expected >= 0, a >= b);
    }

    [Fact]
    public void EqualVersionsShareTheirHashAndTextsAreKept()
    {
        Assert.Equal(new ExtendedVersion("1.2.3").GetHashCode(), new ExtendedVersion("1.2.3").GetHashCode());
        Assert.Equal(" 7.01", new ExtendedVersion(" 7.01").ToString());
        // ToString returns the text as given, but a clone prints its numbers, so 01 becomes 1.
        Assert.Equal("1.1", new ExtendedVersion("1.01").Clone().ToString());
        Assert.Equal("4.0.12", new ExtendedVersion(new[] { 4, 0, 12 }).ToString());
        // A version built from numbers equals one parsed from the matching text.
        Assert.True(new ExtendedVersion("1.2") == new ExtendedVersion(new[] { 1, 2 }));
    }

    [Fact]
    public void NullsAndOtherTypes()
    {
        var version = new ExtendedVersion("1.0");

        // The cast selects the object overload; any version sorts after null.
        Assert.Equal(1, version.CompareTo((object?)null));
        Assert.False(version.Equals(null));
        // Equals answers false for a foreign type, whereas CompareTo throws for it.
        Assert.False(version.Equals("1.0"));
        Assert.True((ExtendedVersion?)null == null);
        Assert.True(version != null);
        var other = Assert.Throws<ArgumentException>(() => version.CompareTo("1.0"));
        Assert.Equal("Argument must be Tesselune.Framework.ExtendedVersion instance!", other.Message);
        Assert.Equal("v1", Assert.Throws<ArgumentNullException>(() => null! < version).ParamName);
        // Equality operators accept null, but ordering operators reject it. The parameter is
        // reported as v1 even though null stands on the right here.
        Assert.Equal("v1", Assert.Throws<ArgumentNullException>(() => version > null).ParamName);
    }

    /// <summary>
    /// The message names the part that failed, which is empty for 1..2. The text -2 does parse as a
    /// number, so it fails the range check with a different exception type.
    /// </summary>
    [Theory]
    [InlineData("", typeof(ArgumentException), "Empty version string is not allowed!")]
    [InlineData("  ", typeof(ArgumentException), "Empty version string is not allowed!")]
    [InlineData("1..2", typeof(ArgumentException), "Can't parse version !")]
    [InlineData("1.x", typeof(ArgumentException), "Can't parse version x!")]
    [InlineData("1.-2", typeof(ArgumentOutOfRangeException), "Negative version numbers like -2 are not allowed! (Parameter 'subversion')")]
    public void BadTexts(string text, Type errorType, string message)
    {
        var error = Assert.Throws(errorType, () => new ExtendedVersion(text));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void BadNumbers()
    {
        Assert.Equal("At least one version number must be specified!", Assert.Throws<ArgumentException>(() => new ExtendedVersion(Array.Empty<int>())).Message);
        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => new ExtendedVersion(new[] { 1, -3 }));
        Assert.Equal("versionNumbers", negative.ParamName);
        // Only the start is compared, because the runtime appends the parameter name to the
        // message.
        Assert.StartsWith("Negative version numbers like -3 are not allowed!", negative.Message);
    }
}
