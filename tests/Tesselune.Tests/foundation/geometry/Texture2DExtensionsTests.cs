/*
 * Checks cropping and resizing of pixel arrays, and the Texture2D methods that do the same to a
 * texture in place. Picture makes a source in which Pixel gives each position its own colour, so
 * an expected result can be written as a list of source positions. The array functions return a
 * new array except where a square needs no crop, and the texture methods report the final size
 * through an out argument. Refused work shows up in two ways: a wrong pixel count throws, while
 * bilinear enlarging logs an error and leaves things as they were.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Xunit;
using Mode = Tesselune.Foundation.Geometry.Texture2DExtensions.ImageFilterMode;

namespace Tesselune.Tests.Foundation.Geometry;

[Collection(EngineCollection.NAME)]
public sealed class Texture2DExtensionsTests
{
    // Pixel (column, row) holds r = column, g = row, b = 10 column + row and alpha 9, so every pixel is told apart.
    private static Color32[] Picture(int width, int height)
    {
        var pixels = new Color32[width * height];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                // Pixels are stored row by row, so column 1 of row 2 in a picture 4 wide is at
                // index 9.
                pixels[(row * width) + column] = Pixel(column, row);
            }
        }

        return pixels;
    }

    /// <summary>
    /// The casts hold the values as they are for the sizes used here, up to 10 x 10, where blue
    /// reaches 99.
    /// </summary>
    private static Color32 Pixel(int column, int row) => new((byte)column, (byte)row, (byte)((10 * column) + row), 9);

    [Theory]
    [InlineData(4, 2, new[] { 1, 0, 2, 0, 1, 1, 2, 1 })]
    [InlineData(2, 5, new[] { 0, 1, 1, 1, 0, 2, 1, 2 })]
    [InlineData(5, 2, new[] { 1, 0, 2, 0, 1, 1, 2, 1 })]
    [InlineData(2, 4, new[] { 0, 1, 1, 1, 0, 2, 1, 2 })]
    public void CropKeepsTheCentredSquare(int width, int height, int[] columnsAndRows)
    {
        // The crop starts at half the surplus, rounded down: width 5 and height 2 leave 3 columns
        // over, so one is dropped on the left and two on the right.
        var cropped = Texture2DExtensions.CropToSquare(Picture(width, height), width, height, out var side);

        Assert.Equal(2, side);
        var expected = new List<Color32>();
        for (var i = 0; i < columnsAndRows.Length; i += 2)
        {
            // The test data lists column and row in turn, two numbers per expected pixel.
            expected.Add(Pixel(columnsAndRows[i], columnsAndRows[i + 1]));
        }

        Assert.Equal(expected, cropped);
    }

    [Fact]
    public void ASquareIsHandedBackAsItIs()
    {
        var square = Picture(3, 3);

        // No copy is made for a square, so a caller that changes the result changes its source as
        // well.
        Assert.Same(square, Texture2DExtensions.CropToSquare(square, 3, 3, out var side));
        Assert.Equal(3, side);
    }

    [Fact]
    public void NearestAndAverageDownscalePixelByPixel()
    {
        var source = Picture(4, 4);

        // Halving 4 x 4 steps by two, so columns and rows 0 and 2 are taken.
        var nearest = Texture2DExtensions.ResizeTexture(source, 4, 4, Mode.Nearest, 2, 2);
        Assert.Equal(new[] { Pixel(0, 0), Pixel(2, 0), Pixel(0, 2), Pixel(2, 2) }, nearest);

        var average = Texture2DExtensions.ResizeTexture(source, 4, 4, Mode.Average, 2, 2);
        // The second pixel fits a mean over columns 1 and 2 of row 0: blue is (10 + 20) / 2 = 15
        // and red 1.5 is cut to 1. The first is the corner pixel alone. Alpha becomes 255 instead
        // of the source's 9.
        Assert.Equal(
            new[]
            {
                new Color32(0, 0, 0, 255),
                new Color32(1, 0, 15, 255),
                new Color32(0, 1, 1, 255),
                new Color32(1, 1, 16, 255),
            },
            average);
        Assert.Equal(Picture(4, 4), source);
    }

    [Fact]
    public void NearestNeverReadsPastTheEndOfARow()
    {
        // Doubling 2 x 2 maps columns and rows to 0, 0.5, 1, 1.5; halves round to even, so 1.5 gives 2, one past the picture.
        var up = Texture2DExtensions.ResizeTexture(Picture(2, 2), 2, 2, Mode.Nearest, 4, 4)!;

        // The rounded columns 0, 0, 1, 2 have to be read as 0, 0, 1, 1; index 2 in the first row
        // would pick up the start of the next one.
        Assert.Equal(new[] { Pixel(0, 0), Pixel(0, 0), Pixel(1, 0), Pixel(1, 0) }, up[..4]);
        Assert.Equal(new[] { Pixel(0, 1), Pixel(0, 1), Pixel(1, 1), Pixel(1, 1) }, up[12..]);
    }

    [Fact]
    public void BilinearBlendsTheFourNeighbours()
    {
        var source = new[] { new Color32(0, 0, 0, 0), new Color32(100, 0, 0, 200), new Color32(0, 100, 0, 0), new Color32(100, 100, 100, 200) };

        var result = Texture2DExtensions.ResizeTexture(source, 2, 2, Mode.Bilinear, 2, 2);

        Assert.Equal(source, result);
        var half = Texture2DExtensions.ResizeTexture(Picture(4, 1), 4, 1, Mode.Bilinear, 3, 1)!;
        // Target column 1 of 3 lies at 4 / 3 in the source: blue is 10 + 10 / 3, cut to 13, and
        // red 1.33 is cut to 1. Unlike averaging, this mode keeps the alpha.
        Assert.Equal(new Color32(1, 0, 13, 9), half[1]);
    }

    [Fact]
    public void BilinearUpscalingIsRefusedAndTheTextureKept()
    {
        var errors = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }

        var texture = new Texture2D(10, 10);
        texture.SetPixels32(Picture(10, 10));
        EngineLog.MessageLogged += Capture;
        try
        {
            // Growing in one direction is enough to be refused, here 10 to 20 in width with the
            // height unchanged. The array form answers null, the texture form reports the old
            // size.
            Assert.Null(Texture2DExtensions.ResizeTexture(Picture(10, 10), 10, 10, Mode.Bilinear, 20, 10));
            texture.RealResize(Mode.Bilinear, 20, 10, out var size);
            Assert.Equal(new Vector2Int(10, 10), size);
        }
        finally
        {
            EngineLog.MessageLogged -= Capture;
        }

        Assert.Equal(10, texture.width);
        Assert.Equal(Picture(10, 10), texture.GetPixels32());
        Assert.Contains(errors, e => e.Contains(Texture2DExtensions.BILINEAR_UPSCALE_ERROR));
    }

    [Theory]
    [InlineData(1f, 101, 51)]
    [InlineData(0.5f, 50, 26)]
    public void ResizeByAFactorRoundsHalvesToEven(float scale, int width, int height)
    {
        var texture = new Texture2D(101, 51);

        // At a factor of 0.5 the sides are 50.5 and 25.5; rounding halves to even gives 50 down
        // but 26 up.
        Assert.Same(texture, texture.RealResize(Mode.Nearest, scale, out var size));

        Assert.Equal(new Vector2Int(width, height), size);
        Assert.Equal(width, texture.width);
        Assert.Equal(height, texture.height);
    }

    [Fact]
    public void ResizeAndCropMakesASmallSquareOfTheMiddle()
    {
        var texture = new Texture2D(8, 4);
        texture.SetPixels32(Picture(8, 4));

        texture.ResizeAndCrop(Mode.Nearest, 2, out var size);

        Assert.Equal(2, size);
        // The middle square of 8 x 4 covers columns 2 to 5, and halving it keeps columns 2 and 4
        // and rows 0 and 2. Shrinking to 4 x 2 first and cropping then would pick the same pixels.
        Assert.Equal(new[] { Pixel(2, 0), Pixel(4, 0), Pixel(2, 2), Pixel(4, 2) }, texture.GetPixels32());
    }

    [Fact]
    public void PixelsThatDoNotFillThePictureAreRefused()
    {
        Assert.Throws<ArgumentException>(() => Texture2DExtensions.CropToSquare(new Color32[5], 3, 2, out _));
        Assert.Throws<ArgumentException>(() => Texture2DExtensions.ResizeTexture(new Color32[5], 3, 2, Mode.Nearest, 1, 1));
        // A target side of zero is valid input and gives an empty array, neither null nor an
        // exception.
        Assert.Empty(Texture2DExtensions.ResizeTexture(Picture(2, 2), 2, 2, Mode.Average, 0, 3)!);
    }
}
