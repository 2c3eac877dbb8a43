/*
 * Pins how a splash slot describes itself and when it counts as having a fixed size. The cases
 * build a slot with the long constructor and compare its text and size flag, and a separate test
 * checks what the short constructor leaves unset.
 */
using Modules.General.Utilities;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class PlatformSplashTests
{
    /// <summary>
    /// The size is printed only when both sides are above zero, and Universal is left out. With
    /// neither, "D" keeps its trailing space, while a blank description with 10x0 gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("D", 1080, 1920, PlatformSplashOrientation.Portrait, "D (1080x1920, Portrait)")]
    [InlineData("D", 1080, 1920, PlatformSplashOrientation.Universal, "D (1080x1920)")]
    [InlineData("D", 0, 0, PlatformSplashOrientation.Landscape, "D (Landscape)")]
    [InlineData("D", 0, 0, PlatformSplashOrientation.Universal, "D ")]
    [InlineData(" ", 10, 0, PlatformSplashOrientation.Universal, "")]
    [InlineData("", 2, 3, PlatformSplashOrientation.Portrait, "(2x3, Portrait)")]
    public void DescribesTheSlot(string description, int width, int height, PlatformSplashOrientation orientation, string expected)
    {
        var slot = new PlatformSplash("prop", description, width, height, 0, orientation);
        Assert.Equal(expected, slot.ToString());
        Assert.Equal(width > 0 && height > 0, slot.HasFixedSize);
    }

    [Fact]
    public void TheShortConstructorHasNoSize()
    {
        var slot = new PlatformSplash("prop", "D", 3, PlatformSplashOrientation.Portrait);
        Assert.Equal(0, slot.Width);
        Assert.Equal(0, slot.Height);
        Assert.Equal(3, slot.TargetDevice);
    }
}
