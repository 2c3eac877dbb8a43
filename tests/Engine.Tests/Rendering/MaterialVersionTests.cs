/*
 * Applies each kind of material change twice and checks that the version moves the first time and
 * stays put the second. The changes come as labelled actions from the Changes property, and each
 * case starts from a new material. A new settable property of a material needs a row here.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

/// <summary>A material's version, by which the window tells that a frame draws the same: it moves with every change and only then.</summary>
public sealed class MaterialVersionTests : EngineTestBase
{
    /// <summary>
    /// Kept between calls because the texture action runs twice: a new texture each time would be a
    /// real change and move the version again.
    /// </summary>
    private static Texture2D? s_texture;

    /// <summary>
    /// Each value must differ from what a new material holds, or the first call would change
    /// nothing and the case would fail.
    /// </summary>
    public static TheoryData<string, Action<Material>> Changes => new()
    {
        { "float", m => m.SetFloat("_Width", 2f) },
        { "colour", m => m.color = Color.red },
        { "vector", m => m.SetVector("_Offset", new Vector4(1f, 0f, 0f, 0f)) },
        { "texture", m => m.mainTexture = s_texture ??= new Texture2D(2, 2) },
        { "keyword", m => m.EnableKeyword("GLOW") },
        { "blend", m => m.blendMode = BlendMode.Additive },
        { "depth", m => m.depthWrite = true },
        { "stencil", m => m.stencilRef = 3 },
        { "queue", m => m.renderQueue = 2000 },
        { "shader", m => m.shader = Shader.Find("Unlit/Text") },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeMovesTheVersionAndTheSameChangeAgainDoesNot(string what, Action<Material> change)
    {
        var material = new Material(Shader.Find("Unlit/VertexColor")!);
        var before = material.Version;

        change(material);
        var changed = material.Version;
        change(material);

        Assert.True(changed != before, what + " did not move the version");
        Assert.True(material.Version == changed, what + " set again moved the version");
    }
}
