using System;
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Tests.Framework;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

[Collection(EngineCollection.NAME)]
public sealed class MeshBakerTests : IDisposable
{
    public MeshBakerTests()
    {
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void Debug()
    {
        var root = new SceneObject("root");
        root.AddComponent<MeshFilter>();
        root.AddComponent<MeshRenderer>();
        var baker = root.AddComponent<MeshBaker>();
        var child = new SceneObject("p");
        child.transform.SetParent(root.transform);
        child.AddComponent<MeshFilter>();
        child.AddComponent<MeshRenderer>();
        var poly = child.AddComponent<PolygonMesh>();
        poly.Vertices = new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(0, 3, 0) };
        baker.Bake(true);
        var mesh = root.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(3, mesh.vertexCount);
        Assert.Equal(3, mesh.triangles.Length);
        Assert.NotNull(root.GetComponent<MeshRenderer>()!.sharedMaterial);
    }
}
