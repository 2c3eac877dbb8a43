/*
 * Checks the two convolution routines on pictures with a single coloured pixel on black, where the
 * results can be worked out by hand. Neither routine pads the border, so the output loses the
 * kernel size less one in each direction.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class ImageProcessingTests
{
    [Theory]
    [InlineData(255, 0, 0, 28)]
    [InlineData(0, 0, 255, 76)]
    [InlineData(0, 255, 0, 150)]
    public void WeightsComeFromTheGreyWithRedLightAndBlueHeavy(byte r, byte g, byte b, int grey)
    {
        // One coloured pixel on black: its weight is the clamped 0.6 * 24 * grey + 1.
        Color32[] picture = PhotoPicture.Make(9, 9, (x, y) => x == 5 && y == 4 ? new Color32(r, g, b, 255) : new Color32(0, 0, 0, 255));
        var data = new TriangulationData(picture, 9, 9, 10, 8, 5, ImageMatrix.Laplacian5x5, 0.6f, 1, 0.8f);

        float[] weights = ImageProcessing.CalculateConvolutionMatrix(data);

        Assert.Equal(25, weights.Length);
        // A 5x5 kernel on 9x9 pixels leaves 5x5 weights, shifted by 2, so the pixel at (5, 4)
        // lands in column 3, row 2.
        Assert.Equal(System.Math.Min(0.6f * 24 * grey + 1, 255f) / 255f, weights[2 * 5 + 3], 5);
        // The neighbouring window meets the pixel with a negative coefficient, and the sum is
        // clamped to 0.
        Assert.Equal(0f, weights[2 * 5 + 2]);
        // The corner window ends at column 4 and misses the pixel, so the added 1 is all that
        // remains.
        Assert.Equal(1f / 255f, weights[0]);
    }

    [Fact]
    public void FilterConvolvesEachChannelIntoASmallerTexture()
    {
        var texture = new Texture2D(5, 5);
        texture.SetPixels32(PhotoPicture.Make(5, 5, (x, y) => x == 2 && y == 2 ? new Color32(10, 20, 30, 255) : new Color32(0, 0, 0, 255)));

        Texture2D filtered = ImageProcessing.ConvolutionFilter(texture, ImageMatrix.Laplacian3x3, 1f, 5, false);

        Assert.Equal(3, filtered.width);
        Assert.Equal(3, filtered.height);
        Color32[] pixels = filtered.GetPixels32();
        // The centre coefficient is 8 and the offset 5: 8 * 10 + 5 = 85, and likewise 165 and 245.
        Assert.Equal(new Color32(85, 165, 245, 255), pixels[4]);
        Assert.Equal(new Color32(0, 0, 0, 255), pixels[0]);
    }
}
