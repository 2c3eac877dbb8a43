/*
 * Covers sorting layers, lightmap textures on materials and immediate drawing of a hierarchy. The
 * first two compare properties before and after a call. The drawing test replaces the static draw
 * handler, records each mesh with its matrix and checks where the matrix sends a point and a
 * direction.
 */
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class RenderingExtensionTests : EngineTestBase
{
    [Fact]
    public void SortingLayerGoesDownTheHierarchy()
    {
        SortingLayer.Define("Default", "Front");
        var root = new SceneObject("Root");
        var top = root.AddComponent<MeshRenderer>();
        top.sortingOrder = 3;
        var child = new SceneObject("Child");
        child.transform.SetParent(root.transform, false);
        var inner = child.AddComponent<MeshRenderer>();
        inner.sortingOrder = 5;

        // Without an order argument each renderer keeps its own order, 3 and 5. With one, as in
        // the later call, the order is overwritten for children too.
        root.SetSortingLayerRecursively("Front");
        Assert.Equal("Front", top.sortingLayerName);
        Assert.Equal("Front", inner.sortingLayerName);
        Assert.Equal(3, top.sortingOrder);
        Assert.Equal(5, inner.sortingOrder);

        root.SetSortingLayerRecursively("Default", 9);
        Assert.Equal(9, inner.sortingOrder);
        Assert.Equal("Default", inner.sortingLayerName);
    }

    [Fact]
    public void LightmapPrefersItsOwnKeyThenAmbientOcclusion()
    {
        var lightmap = new Texture2D(1, 1);
        var occlusion = new Texture2D(1, 1);
        var plain = new Material(Shader.Find("Unlit/VertexColor")!);
        Assert.Null(plain.GetLightmapTexture());
        plain.SetLightmapTexture(lightmap);
        // A material with neither key ignores the call, and no new property appears on it.
        Assert.False(plain.HasProperty(MaterialExtension.LIGHTMAP_KEY));

        var ao = new Material(Shader.Find("Unlit/VertexColor")!);
        ao.SetTexture(MaterialExtension.AO_KEY, occlusion);
        Assert.True(ao.IsAOMaterial());
        Assert.Same(occlusion, ao.GetLightmapTexture());
        // With only the occlusion key present, both reading and writing fall back to it.
        ao.SetLightmapTexture(lightmap);
        Assert.Same(lightmap, ao.GetTexture(MaterialExtension.AO_KEY));

        // Setting the lightmap key to null is enough to make the property exist. From then on
        // writes go there and the occlusion texture stays as it was.
        ao.SetTexture(MaterialExtension.LIGHTMAP_KEY, null);
        ao.SetLightmapTexture(occlusion);
        Assert.Same(occlusion, ao.GetLightmapTexture());
        Assert.Same(lightmap, ao.GetTexture(MaterialExtension.AO_KEY));
    }

    [Fact]
    public void RenderDrawsEachMeshWhereTheObjectWouldStand()
    {
        var draws = new System.Collections.Generic.List<(Mesh Mesh, Matrix4x4 Matrix)>();
        Graphics.DrawMeshNowHandler = (mesh, _, matrix) => draws.Add((mesh, matrix));
        try
        {
            var material = new Material(Shader.Find("Unlit/VertexColor")!);
            var root = new SceneObject("Root");
            // The root's own position must not show up in the matrices, because Render is given
            // the placement to use.
            root.transform.position = new Vector3(100, 0, 0);
            var rootMesh = new Mesh();
            root.AddComponent<MeshFilter>().sharedMesh = rootMesh;
            root.AddComponent<MeshRenderer>().sharedMaterial = material;
            var child = new SceneObject("Child");
            child.transform.SetParent(root.transform, false);
            child.transform.localPosition = new Vector3(1, 0, 0);
            child.transform.localScale = new Vector3(2, 2, 2);
            child.AddComponent<MeshFilter>().sharedMesh = new Mesh();
            child.AddComponent<MeshRenderer>().sharedMaterial = material;
            // A mesh without a renderer has no material to draw with and is skipped, which leaves
            // two draws for three meshes.
            var bare = new SceneObject("NoRenderer");
            bare.transform.SetParent(root.transform, false);
            bare.AddComponent<MeshFilter>().sharedMesh = new Mesh();

            root.Render(new Vector3(0, 5, 0), Quaternion.Euler(0, 0, 90), new Vector3(3, 3, 3));

            Assert.Equal(2, draws.Count);
            Assert.Same(rootMesh, draws[0].Mesh);
            // The child's local offset is added to the given position as it is, neither scaled by
            // 3 nor turned: (0, 5, 0) + (1, 0, 0) = (1, 5, 0).
            var childPoint = draws[1].Matrix.MultiplyPoint3x4(Vector3.zero);
            Assert.True(childPoint.CompareTo(new Vector3(1, 5, 0), 1e-4f), childPoint.ToString());
            // Directions do get both scales and the rotation: 1 * 2 * 3 = 6, turned a quarter
            // about z from x to y.
            var scaled = draws[1].Matrix.MultiplyVector(new Vector3(1, 0, 0));
            Assert.True(scaled.CompareTo(new Vector3(0, 6, 0), 1e-4f), scaled.ToString());
        }
        finally
        {
            // The handler is static, so it is cleared even when an assertion fails, or later tests
            // would draw into this list.
            Graphics.DrawMeshNowHandler = null;
        }
    }
}
