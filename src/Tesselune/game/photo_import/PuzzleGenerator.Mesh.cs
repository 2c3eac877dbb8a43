using System;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

public static partial class PuzzleGenerator
{
    /// <summary>
    /// Puts the record into the mesh and gives true; a record without vertices (a failed or empty run)
    /// leaves the mesh as it was and gives false, so a good preview is never blanked.
    /// </summary>
    public static bool ApplyMeshData(Mesh mesh, PuzzleMeshData data)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (data is null || !data.HasMesh || data.Triangles is null || data.Colors is null || data.Normals is null || data.UVs is null)
        {
            return false;
        }

        mesh.Clear();
        mesh.vertices = data.Vertices!;
        mesh.triangles = data.Triangles;
        mesh.colors32 = data.Colors;
        mesh.normals = data.Normals;
        mesh.uv = data.UVs;
        mesh.RecalculateBounds();
        return true;
    }
}
