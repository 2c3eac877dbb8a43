/*
 * Checks how PuzzleGenerator copies a finished generation record into a Mesh, and that an empty or
 * null record is turned down without touching what the mesh already shows. Both tests start from a
 * real record generated by Run.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class ApplyMeshDataTests
{
    [Fact]
    public void FinishedRunFillsTheMesh()
    {
        PuzzleMeshData data = Run();
        var mesh = new Mesh();

        Assert.True(PuzzleGenerator.ApplyMeshData(mesh, data));

        Assert.Equal(data.Vertices, mesh.vertices);
        Assert.Equal(data.Triangles, mesh.triangles);
        Assert.Equal(data.Colors, mesh.colors32);
        Assert.Equal(data.Normals, mesh.normals);
        // The generator centres its vertices around the origin, so the bounds must be centred
        // there as well.
        Assert.Equal(new Vector3(0, 0, 0), mesh.bounds.center);
    }

    [Fact]
    public void EmptyOrAbsentRecordLeavesAGoodPreview()
    {
        PuzzleMeshData good = Run();
        var mesh = new Mesh();
        PuzzleGenerator.ApplyMeshData(mesh, good);

        // The mesh already holds the good record, so a refusal that cleared or half-filled it
        // would show in the comparisons below.
        Assert.False(PuzzleGenerator.ApplyMeshData(mesh, new PuzzleMeshData()));
        Assert.False(PuzzleGenerator.ApplyMeshData(mesh, null!));

        Assert.Equal(good.Vertices, mesh.vertices);
        Assert.Equal(good.Colors, mesh.colors32);
    }

    private static PuzzleMeshData Run()
    {
        var data = new PuzzleMeshData();
        var input = new PictureData { Colors = PhotoPicture.Shapes(200, 200), Width = 200, Height = 200, LOD = 0.5f };
        Assert.True(PuzzleGenerator.GenerateMeshAsync(input, data));
        return data;
    }
}
