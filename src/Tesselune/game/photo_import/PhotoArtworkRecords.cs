using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>The vertex records of one user artwork file, as arrays of equal length.</summary>
internal sealed class PhotoArtworkRecords
{
    public PhotoArtworkRecords(Vector3[] positions, int[] indices, Vector3[] normals, Color[] colors)
    {
        Positions = positions;
        Indices = indices;
        Normals = normals;
        Colors = colors;
    }

    public Vector3[] Positions { get; }

    /// <summary>The mesh's triangle index list, one entry per record.</summary>
    public int[] Indices { get; }

    /// <summary>Per-vertex metadata: polygon number, fill, unused.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Alpha is not stored; read colours have alpha 1.</summary>
    public Color[] Colors { get; }
}
