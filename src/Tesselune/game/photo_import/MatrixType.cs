namespace Tesselune.Puzzle.PhotoImport;

/// <summary>Names of the convolution kernels of <see cref="ImageMatrix"/>.</summary>
public enum MatrixType
{
    Laplacian3x3 = 0,
    Laplacian5x5 = 1,
    Gaussian3x3 = 2,
    Gaussian5x5Type1 = 3,
    Gaussian5x5Type2 = 4,
    LaplacianOfGaussian = 5,
}
