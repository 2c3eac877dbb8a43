using System.Globalization;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>The input of one photo triangulation: the picture and the level of detail.</summary>
public sealed class PictureData
{
    /// <summary>RGBA pixels, row-major, first row at the bottom.</summary>
    public Color32[]? Colors { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Level of detail, 0 (coarse) to 1 (fine); values outside are clamped.</summary>
    public float LOD { get; set; }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Picture data: {0} pixels ({1}x{2}), LOD: {3}",
        Colors?.Length ?? 0,
        Width,
        Height,
        LOD);
}
