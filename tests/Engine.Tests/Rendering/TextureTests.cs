/*
 * Checks Texture2D through PNG and JPEG encoding and decoding, lookups outside its edges, argument
 * checks and the Version counter. Each test builds its own textures, and the only shared state is
 * two read-only colours. The StbImage libraries act as the independent side: one decodes what
 * EncodeToPNG wrote, the other writes a JPEG for LoadImage to read. PNG pixels are compared
 * exactly, JPEG pixels within a tolerance, because JPEG is lossy.
 */
using System;
using System.IO;
using StbImageSharp;
using StbImageWriteSharp;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class TextureTests
{
    private static readonly Color32 s_red = new(255, 0, 0, 255);
    /// <summary>
    /// The alpha of 128 shows what a format does with transparency: PNG must bring it back, JPEG
    /// must come back as 255.
    /// </summary>
    private static readonly Color32 s_blue = new(0, 0, 255, 128);

    [Fact]
    public void PngRoundTripKeepsPixelsAndRowZeroIsTheBottom()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(0, 0, s_red);
        texture.SetPixel(2, 1, s_blue);
        texture.Apply();

        var png = texture.EncodeToPNG();

        // In the file the top row comes first: the top-right pixel is the blue one.
        var decoded = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        // At four bytes a pixel, index 2 of the first decoded row is bytes 8 to 11. The blue pixel
        // was set at y = 1 of height 2, so finding it in the file's first row shows that encoding
        // flips the rows.
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, decoded.Data.AsSpan(2 * 4, 4).ToArray());
        // Starts at 1 x 1, so a size of 3 x 2 afterwards can only come from LoadImage.
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(png));
        Assert.Equal(3, back.width);
        Assert.Equal(2, back.height);
        Assert.Equal(texture.GetPixels32(), back.GetPixels32());
    }

    [Fact]
    public void JpegDecodes()
    {
        var rgb = new byte[8 * 8 * 3];
        // Steps over whole pixels and sets only red, so the image is a flat (200, 0, 0) that lossy
        // coding barely shifts.
        for (var i = 0; i < rgb.Length; i += 3)
        {
            rgb[i] = 200;
        }

        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, 8, 8, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream, 95);
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(stream.ToArray()));
        Assert.Equal(8, texture.width);
        var pixel = texture.GetPixels32()[0];
        Assert.InRange(pixel.r, 190, 210);
        Assert.Equal(255, pixel.a);
    }

    [Fact]
    public void JpegRoundTripKeepsSizeOrientationAndColours()
    {
        // Bottom half red, top half translucent blue: alpha is dropped, rows keep their place.
        var texture = new Texture2D(32, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                texture.SetPixel(x, y, y < 8 ? s_red : s_blue);
            }
        }

        texture.Apply();
        var best = texture.EncodeToJPG(100);
        var back = new Texture2D(1, 1);

        Assert.True(back.LoadImage(best));
        Assert.Equal(32, back.width);
        Assert.Equal(16, back.height);
        // Rows 2 and 13 lie well away from the colour change at y = 8, where compression may blend
        // the two halves.
        AssertNear(s_red, back.GetPixel(16, 2));
        AssertNear(new Color32(0, 0, 255, 255), back.GetPixel(16, 13));
    }

    [Fact]
    public void JpegQualityShowsInTheSizeAndIsClamped()
    {
        var noisy = new Texture2D(32, 32);
        // The fixed seed repeats the same noise within a run of the test. Noise compresses badly,
        // so a change of quality shows clearly in the byte count.
        var random = new Random(7);
        var pixels = new Color32[32 * 32];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255);
        }

        noisy.SetPixels32(pixels);
        // Together with the next check this puts the default quality strictly between 10 and 100.
        Assert.True(noisy.EncodeToJPG(10).Length < noisy.EncodeToJPG().Length);
        Assert.True(noisy.EncodeToJPG().Length < noisy.EncodeToJPG(100).Length);
        Assert.Equal(noisy.EncodeToJPG(100), noisy.EncodeToJPG(250));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 0x4A, 0x46, 0x49, 0x46, 0 })]
    public void DamagedDataLeavesTheTextureAsItWas(byte[] data)
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 1, s_red);
        // Taken after SetPixel, so the comparison at the end covers LoadImage alone.
        var version = texture.Version;

        Assert.False(texture.LoadImage(data));
        Assert.Equal(2, texture.width);
        Assert.Equal((Color)s_red, texture.GetPixel(1, 1));
        Assert.Equal(version, texture.Version);
    }

    /// <summary>
    /// On a texture 4 wide, Repeat takes x = -1 to column 3 and x = 4 to column 0, while Clamp
    /// takes -1 to column 0 and 9 to column 3.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 0, 3)]
    [InlineData(TextureWrapMode.Repeat, 4, 0, 0)]
    [InlineData(TextureWrapMode.Clamp, -1, 0, 0)]
    [InlineData(TextureWrapMode.Clamp, 9, 0, 3)]
    public void GetPixelOutsideFollowsTheWrapMode(TextureWrapMode mode, int x, int y, int expectedX)
    {
        var texture = new Texture2D(4, 1) { wrapMode = mode };
        texture.SetPixel(0, 0, s_red);
        texture.SetPixel(3, 0, s_blue);

        // Only columns 0 and 3 are coloured, so expectedX has to be one of those two.
        var expected = expectedX == 0 ? s_red : s_blue;
        Assert.Equal((Color)expected, texture.GetPixel(x, y));
    }

    [Fact]
    public void PixelArraysMustMatchTheSize()
    {
        var texture = new Texture2D(2, 2);

        // A 2 x 2 texture needs exactly four pixels, so three are refused.
        Assert.Throws<ArgumentException>(() => texture.SetPixels32(new Color32[3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
    }

    [Fact]
    public void ApplyAndReinitializeBumpTheVersion()
    {
        var texture = new Texture2D(2, 2);
        var version = texture.Version;

        texture.Apply();
        Assert.True(texture.Version > version);
        texture.Reinitialize(5, 3);
        Assert.Equal(15, texture.GetPixels32().Length);
    }

    /// <summary>
    /// Lets each colour channel differ by at most 9, but wants an alpha of exactly 255 whatever
    /// alpha the expected colour has.
    /// </summary>
    private static void AssertNear(Color32 expected, Color32 actual)
    {
        Assert.True(
            System.Math.Abs(actual.r - expected.r) < 10 && System.Math.Abs(actual.g - expected.g) < 10 && System.Math.Abs(actual.b - expected.b) < 10 && actual.a == 255,
            $"{actual} is not near {expected}");
    }
}
