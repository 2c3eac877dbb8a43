using System;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>The parameters of one photo triangulation run.</summary>
public sealed class TriangulationData
{
    public TriangulationData(Color32[] colors, int width, int height, int edgePoints, int mergeDist, int downscaleTo, float[,] matrix, float factor, int bias, float tolerance)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(matrix);
        Colors = colors;
        Width = width;
        Height = height;
        EdgePoints = edgePoints;
        MergeDist = mergeDist;
        DownscaleTo = downscaleTo;
        Matrix = matrix;
        Factor = factor;
        Bias = bias;
        Tolerance = tolerance;
    }

    /// <summary>The working picture.</summary>
    public Color32[] Colors { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Grid cells per side.</summary>
    public int EdgePoints { get; }

    /// <summary>Points closer than this merge.</summary>
    public int MergeDist { get; }

    /// <summary>Side of the edge-weight map.</summary>
    public int DownscaleTo { get; }

    /// <summary>Square convolution kernel of odd side.</summary>
    public float[,] Matrix { get; }

    public float Factor { get; }

    public int Bias { get; }

    /// <summary>Minimum edge weight of a pixel that may attract a point.</summary>
    public float Tolerance { get; }
}
