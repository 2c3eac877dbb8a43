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
        Assert.False(plain.HasProperty(MaterialExtension.LIGHTMAP_KEY));

        var ao = new Material(Shader.Find("Unlit/VertexColor")!);
        ao.SetTexture(MaterialExtension.AO_KEY, occlusion);
        Assert.True(ao.IsAOMaterial());
        Assert.Same(occlusion, ao.GetLightmapTexture());
        ao.SetLightmapTexture(lightmap);
        Assert.Same(lightmap, ao.GetTexture(MaterialExtension.AO_KEY));

        ao.SetTexture(MaterialExtension.LIGHTMAP_KEY, null);
        ao.SetLightmapTexture(occlusion);
        Assert.Same(occlusion, ao.GetLightmapTexture());
        Assert.Same(lightmap, ao.GetTexture(MaterialExtension.AO_KEY));
    }
}
