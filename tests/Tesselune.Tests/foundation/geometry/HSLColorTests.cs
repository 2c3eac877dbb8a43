/*
 * Checks the conversion between RGB colours and HSLColor, whose hue, saturation and luminosity all
 * run from 0 to 240. Colours go in through SetRGB, the constructors and the property setters, and
 * come out through the implicit conversions to Color and Color32 or as text. Values beyond the
 * scale are held at its nearer end, and the alpha of the input is dropped, so a converted colour
 * is opaque.
 */
using Strata;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

public sealed class HSLColorTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 240f, 120f)]
    [InlineData(0f, 1f, 0f, 80f, 240f, 120f)]
    [InlineData(0f, 0f, 1f, 160f, 240f, 120f)]
    [InlineData(0f, 1f, 1f, 120f, 240f, 120f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 120f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 240f)]
    [InlineData(0.75f, 0.25f, 0.25f, 0f, 120f, 120f)]
    public void FromRgbAndBack(float r, float g, float b, float hue, float saturation, float luminosity)
    {
        var hsl = new HSLColor();
        hsl.SetRGB(r, g, b);

        // A third of the hue circle is 80, so green lies at 80 and blue at 160. For (0.75, 0.25,
        // 0.25) the spread 0.5 over the sum 1 gives half of 240 as saturation.
        Assert.Equal(hue, hsl.Hue, 3);
        Assert.Equal(saturation, hsl.Saturation, 3);
        Assert.Equal(luminosity, hsl.Luminosity, 3);
        Color back = hsl;
        Assert.Equal(r, back.r, 5);
        Assert.Equal(g, back.g, 5);
        Assert.Equal(b, back.b, 5);
        Assert.Equal(1f, back.a);
    }

    [Fact]
    public void IntegerChannelsMatchFloatOnesAndAlphaIsIgnored()
    {
        var fromInts = new HSLColor(255, 0, 0);
        var fromColor = new HSLColor(new Color(1f, 0f, 0f, 0.2f));
        var fromColor32 = new HSLColor(new Color32(255, 0, 0, 7));

        foreach (var hsl in new[] { fromColor, fromColor32 })
        {
            Assert.Equal(fromInts.Hue, hsl.Hue, 4);
            Assert.Equal(fromInts.Saturation, hsl.Saturation, 4);
            Assert.Equal(fromInts.Luminosity, hsl.Luminosity, 4);
        }

        Color32 bytes = fromInts;
        Assert.Equal(new Color32(255, 0, 0, 255), bytes);
    }

    [Theory]
    [InlineData(300f, 240f)]
    [InlineData(-5f, 0f)]
    [InlineData(120f, 120f)]
    public void SettersKeepValuesOnTheScale(float value, float stored)
    {
        var hsl = new HSLColor { Saturation = value, Hue = value, Luminosity = value };

        Assert.Equal(stored, hsl.Saturation, 4);
        Assert.Equal(stored, hsl.Hue, 4);
        Assert.Equal(stored, hsl.Luminosity, 4);
    }

    [Theory]
    [InlineData(0f, 240f, 240f, 1f, 1f, 1f)]
    [InlineData(100f, 200f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 60f, 0.25f, 0.25f, 0.25f)]
    [InlineData(120f, 240f, 120f, 0f, 1f, 1f)]
    [InlineData(40f, 240f, 60f, 0.5f, 0.5f, 0f)]
    public void ToRgb(float hue, float saturation, float luminosity, float r, float g, float b)
    {
        // Hue 40 is yellow; at full saturation luminosity 60, a quarter of the scale, lifts red
        // and green to 0.5.
        Color color = new HSLColor(hue, saturation, luminosity);

        Assert.Equal(r, color.r, 5);
        Assert.Equal(g, color.g, 5);
        Assert.Equal(b, color.b, 5);
    }

    [Fact]
    public void LivelierColoursSaturateOnTheScale()
    {
        // This colour has saturation 48 and luminosity 120. Adding 300 stops at 240, and with
        // luminosity 130 red becomes 1 and green about 0.083.
        var hsl = new HSLColor(new Color(0.6f, 0.4f, 0.4f, 1f));
        hsl.Saturation += 300f;
        hsl.Luminosity += 10f;

        Assert.Equal(240f, hsl.Saturation, 4);
        Color color = hsl;
        Assert.True(color.r > 0.6f && color.g < 0.4f);
    }

    [Fact]
    public void TextForms()
    {
        Assert.Equal("H: 240 S: 240 L: 240", new HSLColor().ToString());
        Assert.Equal("R: 1 G: 1 B: 1", new HSLColor().ToRGBString());
        // 128 / 255 * 240 is 120.47 after rounding to two decimals.
        Assert.Equal("H: 0 S: 0 L: 120.47", new HSLColor(128, 128, 128).ToString());
    }
}
