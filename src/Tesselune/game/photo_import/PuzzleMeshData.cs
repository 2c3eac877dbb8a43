using System.Globalization;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>The mesh arrays produced by one photo triangulation run; all absent until a run fills them.</summary>
public sealed class PuzzleMeshData
{
    /// <summary>Three per triangle.</summary>
    public Vector3[]? Vertices { get; set; }

    /// <summary>0, 1, 2, ... in order.</summary>
    public int[]? Triangles { get; set; }

    /// <summary>One per vertex; the three vertices of a triangle share it.</summary>
    public Color32[]? Colors { get; set; }

    /// <summary>Per-vertex metadata: x the polygon number from 1, y the fill, z unused.</summary>
    public Vector3[]? Normals { get; set; }

    public Vector2[]? UVs { get; set; }

    /// <summary>True when the record holds a mesh to apply.</summary>
    public bool HasMesh => Vertices is { Length: > 0 };

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Mesh data: v:{0}, t:{1}, c:{2}, n:{3}, uv:{4}",
        Vertices?.Length ?? 0,
        Triangles?.Length ?? 0,
        Colors?.Length ?? 0,
        Normals?.Length ?? 0,
        UVs?.Length ?? 0);
}
