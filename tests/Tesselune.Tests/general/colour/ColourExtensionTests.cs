/*
 * Fixes the arithmetic of the colour extensions: conversion between float and byte channels, hex
 * and packed integer forms, shifts, and hue, saturation and brightness. The methods are pure
 * functions on value types, so no engine set-up is needed. Several results build on the float to
 * byte rounding, so a change there also shows up in the hex cases.
 */
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class ColourExtensionTests
{
    /// <summary>
    /// The channel is scaled by 255 and clamped, and exact halves go to the even neighbour: 0.5
    /// gives 127.5 and so 128, 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.7f, 255)]
    [InlineData(0.1f, 26)]
    [InlineData(2.5f / 255f, 2)]
    [InlineData(3.5f / 255f, 4)]
    public void FloatToByteRoundsHalvesToEven(float channel, byte expected)
    {
        var c = new Color(channel, channel, channel, channel).ToColor32();
        Assert.Equal(new Color32(expected, expected, expected, expected), c);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(255, 1f)]
    [InlineData(51, 0.2f)]
    public void ByteToFloatDividesBy255(byte channel, float expected)
    {
        var c = new Color32(channel, 0, 0, 255).ToColor();
        Assert.Equal(expected, c.r);
        // The round trip must return the same byte, so 51 becomes 0.2 and then 51 again.
        Assert.Equal(channel, c.ToColor32().r);
    }

    [Theory]
    [InlineData(255, 128, 0, 255, "#FF8000FF")]
    [InlineData(0, 0, 0, 0, "#00000000")]
    [InlineData(0x11, 0x22, 0xAB, 0x0C, "#1122AB0C")]
    public void HexTextIsRgbaUpperCase(byte r, byte g, byte b, byte a, string expected)
    {
        Assert.Equal(expected, new Color32(r, g, b, a).ToHex());
    }

    [Fact]
    public void FloatHexGoesThroughTheRoundedBytes()
    {
        Assert.Equal("#FF8000FF", new Color(1f, 0.5f, 0f, 1f).ToHex());
    }

    [Fact]
    public void PacksAsAarrggbb()
    {
        var c = new Color32(0x11, 0x22, 0x33, 0x44);
        Assert.Equal(0x44112233u, c.ToUInt());
        Assert.Equal(c, 0x44112233u.ToColor32());
        // Opaque black has the top bit set, so the signed form is negative and the constant needs
        // an unchecked cast.
        Assert.Equal(unchecked((int)0xFF000000u), new Color32(0, 0, 0, 255).ToInt());
    }

    [Fact]
    public void ShiftsBrightenAndClamp()
    {
        // Alpha stays at 7 while red stops at 255 (250 + 10 would overflow a byte).
        Assert.Equal(new Color32(255, 20, 10, 7), new Color32(250, 10, 0, 7).Shift(10));
        var darker = new Color(0.1f, 0.5f, 1f, 0.3f).Shift(-0.2f);
        Assert.Equal(0f, darker.r);
        Assert.Equal(0.3f, darker.g, 5);
        Assert.Equal(0.8f, darker.b, 5);
        Assert.Equal(0.3f, darker.a);
    }

    /// <summary>
    /// With red as the maximum and blue above green the angle would be negative: (0 - 0.5) * 60 =
    /// -30, which wraps to 330. The last row is grey but for float noise and must give 0, not the
    /// 240 of a blue maximum.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 60f)]
    [InlineData(0f, 1f, 0f, 120f)]
    [InlineData(0f, 1f, 1f, 180f)]
    [InlineData(0f, 0f, 1f, 240f)]
    [InlineData(1f, 0f, 1f, 300f)]
    [InlineData(1f, 0f, 0.5f, 330f)]
    [InlineData(0.4f, 0.4f, 0.4f, 0f)]
    [InlineData(0.4f, 0.4f, 0.4000001f, 0f)]
    public void Hue(float r, float g, float b, float expected)
    {
        Assert.Equal(expected, new Color(r, g, b, 0.5f).GetHue(), 3);
    }

    /// <summary>
    /// Brightness is the mean of the largest and smallest channel. For 0.9, 0.7, 0.8 that is 0.8,
    /// and saturation is 0.2 / (2 - 1.6) = 0.5. Above a brightness of 0.5 the divisor is 2 - max -
    /// min, below it is max + min.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0.4f, 0f, 0.4f)]
    [InlineData(1f, 0f, 0f, 1f, 0.5f)]
    [InlineData(0.75f, 0.25f, 0.25f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.7f, 0.8f, 0.5f, 0.8f)]
    [InlineData(0.5f, 0.5f, 0.5000001f, 0f, 0.5f)]
    public void SaturationAndBrightness(float r, float g, float b, float saturation, float brightness)
    {
        var c = new Color(r, g, b, 0f);
        Assert.Equal(saturation, c.GetSaturation(), 4);
        Assert.Equal(brightness, c.GetBrightness(), 4);
    }

    [Fact]
    public void Color32ReadsThroughFloats()
    {
        Assert.Equal(240f, new Color32(0, 0, 255, 0).GetHue());
        Assert.Equal(1f, new Color32(255, 0, 0, 255).GetSaturation());
        Assert.Equal(0.5f, new Color32(255, 0, 0, 255).GetBrightness());
    }

    [Fact]
    public void Setters()
    {
        Assert.Equal(new Color32(1, 9, 3, 4), new Color32(1, 2, 3, 4).SetG(9));
        Assert.Equal(new Color(1, 2, 3, 0.5f), new Color(1, 2, 3, 4).SetA(0.5f));
        // The colours are structs, so the setters are checked through the value they return.
        Assert.Equal(new Color32(5, 6, 7, 8), default(Color32).Set(5, 6, 7, 8));
    }

    [Fact]
    public void RandomColoursAreOpaque()
    {
        // The other channels are random, so alpha is all that can be compared.
        Assert.Equal(255, Color32Extension.RandomColor.a);
        Assert.Equal(1f, ColorExtension.RandomColor.a);
    }
}
