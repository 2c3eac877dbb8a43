/*
 * Supplies square kernels for finding edges and for smoothing. The Laplacian ones and
 * LaplacianOfGaussian sum to 0, so an even area gives 0; the Gaussian ones need their result
 * divided by the sum of their weights to keep the brightness.
 */
namespace Tesselune.Puzzle.PhotoImport;

/// <summary>Convolution kernels; every read gives a new array, and no normalising divisor is kept.</summary>
public static class ImageMatrix
{
    public static float[,] Laplacian3x3 => new float[,]
    {
        { -1, -1, -1 },
        { -1, 8, -1 },
        { -1, -1, -1 },
    };

    public static float[,] Laplacian5x5 => new float[,]
    {
        { -1, -1, -1, -1, -1 },
        { -1, -1, -1, -1, -1 },
        { -1, -1, 24, -1, -1 },
        { -1, -1, -1, -1, -1 },
        { -1, -1, -1, -1, -1 },
    };

    /// <summary>
    /// The weights sum to 16.
    /// </summary>
    public static float[,] Gaussian3x3 => new float[,]
    {
        { 1, 2, 1 },
        { 2, 4, 2 },
        { 1, 2, 1 },
    };

    /// <summary>
    /// The weights sum to 159.
    /// </summary>
    public static float[,] Gaussian5x5Type1 => new float[,]
    {
        { 2, 4, 5, 4, 2 },
        { 4, 9, 12, 9, 4 },
        { 5, 12, 15, 12, 5 },
        { 4, 9, 12, 9, 4 },
        { 2, 4, 5, 4, 2 },
    };

    /// <summary>
    /// The product of 1, 4, 6, 4, 1 with itself, so the weights sum to 16 * 16 = 256.
    /// </summary>
    public static float[,] Gaussian5x5Type2 => new float[,]
    {
        { 1, 4, 6, 4, 1 },
        { 4, 16, 24, 16, 4 },
        { 6, 24, 36, 24, 6 },
        { 4, 16, 24, 16, 4 },
        { 1, 4, 6, 4, 1 },
    };

    public static float[,] LaplacianOfGaussian => new float[,]
    {
        { 0, 0, -1, 0, 0 },
        { 0, -1, -2, -1, 0 },
        { -1, -2, 16, -2, -1 },
        { 0, -1, -2, -1, 0 },
        { 0, 0, -1, 0, 0 },
    };
}
