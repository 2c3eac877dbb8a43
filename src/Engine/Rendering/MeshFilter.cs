namespace Tesselune.Engine;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    // The shared mesh: copies draw the same one until one asks for its own.
    [SharedOnCopy]
    private Mesh? _mesh;

    public Mesh? sharedMesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    /// <summary>The mesh; one is created on first read when there is none.</summary>
    public Mesh mesh
    {
        get => _mesh ??= new Mesh();
        set => _mesh = value;
    }
}
