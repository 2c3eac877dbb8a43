/*
 * Checks that a JSON material file loads through Resources into a material with its shader,
 * values, keywords and render state, and that a faulty file gives null and one error. Each test
 * instance writes its files under a temporary root of its own, which Dispose deletes. The
 * constructor points the asset path at that root but keeps the shader folder, so resources come
 * from the test while shaders are still the real ones.
 */
using System;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class MaterialAssetTests : EngineTestBase
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tesselune-mat-" + Guid.NewGuid().ToString("N"));

    public MaterialAssetTests()
    {
        // Read before the asset path changes and put back after it, so that names such as
        // "Unlit/VertexColor" can still be found.
        var shaders = Shader.folder;
        Application.assetsPath = _root;
        Shader.folder = shaders;
        var pixel = new Texture2D(1, 1);
        // The one-pixel image is the texture that the material file names, and the width of 1
        // checked later shows that it was loaded.
        Write("Textures/Dot.png", pixel.EncodeToPNG());
    }

    public override void Dispose()
    {
        base.Dispose();
        // The folder holds subfolders, so the delete must be recursive. It is sure to exist,
        // because the constructor wrote a texture into it.
        Directory.Delete(_root, true);
    }

    [Fact]
    public void AMaterialFileGivesItsShaderValuesKeywordsAndRenderState()
    {
        Write("Materials/Puzzle.mat", """
            {
              // comments and trailing commas are allowed
              "shader": "Unlit/VertexColor",
              "renderQueue": 2000,
              "blendMode": "Additive",
              "depthTest": "LessEqual",
              "depthWrite": true,
              "stencilRef": 2,
              "stencilCompare": "Equal",
              "stencilPass": "Replace",
              "keywords": ["NIGHT_MODE"],
              "floats": { "_Progress": 0.5 },
              "colors": { "_Color": [1, 0, 0], "_Edge": [0, 0, 1, 0.5] },
              "vectors": { "_Source": [1, 2] },
              "textures": { "_TriangleTex": "Textures/Dot" },
            }
            """u8.ToArray());

        // Resource paths leave out the extension, both here and for the texture named inside the
        // file.
        var material = Resources.Load<Material>("Materials/Puzzle")!;

        Assert.Equal("Puzzle", material.name);
        Assert.Equal("Unlit/VertexColor", material.shader!.name);
        Assert.Equal(2000, material.renderQueue);
        Assert.Equal(BlendMode.Additive, material.blendMode);
        Assert.Equal(DepthTest.LessEqual, material.depthTest);
        Assert.True(material.depthWrite);
        Assert.Equal(2, material.stencilRef);
        Assert.Equal(StencilCompare.Equal, material.stencilCompare);
        // Reading through a copy also checks that the copy constructor carries the stencil
        // operation.
        Assert.Equal(StencilOp.Replace, new Material(material).stencilPass);
        Assert.True(material.IsKeywordEnabled("NIGHT_MODE"));
        Assert.Equal(0.5f, material.GetFloat("_Progress"));
        // The file gives three numbers for this colour, so alpha must default to 1. The two-number
        // vector below is filled up with zeros.
        Assert.Equal(Color.red, material.color);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), material.GetColor("_Edge"));
        Assert.Equal(new Vector4(1f, 2f, 0f, 0f), material.GetVector("_Source"));
        Assert.Equal(1, material.GetTexture("_TriangleTex")!.width);
        // A second load hands back the same instance, so a change to a loaded material is seen by
        // others who load it.
        Assert.Same(material, Resources.Load<Material>("Materials/Puzzle"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Each row pairs a faulty text with the word its error must contain. Unknown keys such as
    /// "colour" are refused rather than ignored, and a stencilRef of 256 is out of range.
    /// </summary>
    [Theory]
    [InlineData("""{ "floats": {} }""", "shader")]
    [InlineData("""{ "shader": "Unlit/Missing" }""", "Unlit/Missing")]
    [InlineData("""{ "shader": "Unlit/VertexColor", "colour": {} }""", "colour")]
    [InlineData("""{ "shader": "Unlit/VertexColor", "colors": { "_Color": [1] } }""", "_Color")]
    [InlineData("""{ "shader": "Unlit/VertexColor", "blendMode": "Screen" }""", "blendMode")]
    [InlineData("""{ "shader": "Unlit/VertexColor", "floats": { "_X": "big" } }""", "floats")]
    [InlineData("""{ "shader": "Unlit/VertexColor", "textures": { "_T": "Textures/Gone" } }""", "Textures/Gone")]
    [InlineData("""{ "shader": "Unlit/VertexColor", "stencilRef": 256 }""", "stencilRef")]
    [InlineData("""{ "shader": "Unlit/VertexColor", "stencilCompare": "Less" }""", "stencilCompare")]
    [InlineData("""[1, 2]""", "JSON object")]
    [InlineData("""{ "shader": """, "Broken")]
    public void AFaultyMaterialFileIsReportedWithWhatIsWrongAndGivesNothing(string text, string named)
    {
        Write("Materials/Broken.mat", System.Text.Encoding.UTF8.GetBytes(text));

        Assert.Null(Resources.Load<Material>("Materials/Broken"));
        // One fault must give exactly one error, which names the file as well as the cause.
        var error = Assert.Single(Errors);
        Assert.Contains("Broken.mat", error);
        Assert.Contains(named, error);
    }

    /// <summary>
    /// Takes a path relative to the Resources folder under the temporary root and makes the missing
    /// folders, since writing a file does not create them.
    /// </summary>
    private void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(_root, "Resources", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
