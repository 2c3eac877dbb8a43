/*
 * Encodes random pixels, alpha included, and loads them back, so encoder and loader must agree on
 * row order and keep all four channels exactly. A pixel array too short for its size must be
 * refused.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(64, 17)]
    public void APictureComesBackFromItsPngPixelForPixel(int width, int height)
    {
        var random = new Random(width * 31 + height);
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        }

        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(PngEncoder.Encode(pixels, width, height)));

        Assert.Equal(width, decoded.width);
        Assert.Equal(height, decoded.height);
        Assert.Equal(pixels, decoded.GetPixels32());
    }

    [Fact]
    public void TooFewPixelsForTheSizeAreRefused()
    {
        // 3 x 2 needs six pixels; five are one short.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new Color32[5], 3, 2));
    }
}
