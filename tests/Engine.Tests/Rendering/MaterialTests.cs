/*
 * Checks how shaders are looked up by name and how materials hold values, keywords and render
 * state. A material refers to its shader but owns the rest, so the copy tests change one side and
 * read the other. Values can be reached by name or by an integer id from Shader.PropertyToID, and
 * both must lead to the same entry.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    /// <summary>
    /// Names that climb out with ".." or start at the root must give null, even where a file stands
    /// at that path. An empty name gives null too and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Unlit/VertexColor", true)]
    [InlineData("Unlit/Text", true)]
    [InlineData("TextLabel/Alpha", true)]
    [InlineData("Unlit/Missing", false)]
    [InlineData("../Shaders/Unlit/Text", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void ShadersAreFoundByName(string name, bool found)
    {
        var shader = Shader.Find(name);

        Assert.Equal(found, shader != null);
        if (shader != null)
        {
            Assert.Equal(name, shader.name);
            Assert.Contains("void main", shader.VertexSource);
            Assert.Contains("void main", shader.FragmentSource);
        }
    }

    [Fact]
    public void ACopyIsIndependentOfItsSource()
    {
        var source = new Material(Shader.Find("Unlit/VertexColor")!);
        source.SetFloat("_Progress", 2f);
        source.EnableKeyword("WAVE");

        var copy = new Material(source);
        copy.SetFloat("_Progress", 5f);
        copy.DisableKeyword("WAVE");
        // The source never set a colour, so the white read from it below is the default, untouched
        // by the copy.
        copy.color = Color.red;

        Assert.Equal(2f, source.GetFloat("_Progress"));
        Assert.True(source.IsKeywordEnabled("WAVE"));
        Assert.Equal(Color.white, source.color);
        // The shader is shared by reference, and only the values are copied.
        Assert.Same(source.shader, copy.shader);
    }

    [Fact]
    public void AnInstantiatedMaterialAndTextureOwnTheirValues()
    {
        var material = new Material(Shader.Find("Unlit/VertexColor")!);
        var texture = new Texture2D(2, 2);

        var materialCopy = EngineObject.Instantiate(material);
        var textureCopy = EngineObject.Instantiate(texture);
        materialCopy.SetFloat("_X", 3f);
        textureCopy.SetPixel(0, 0, Color.red);

        // The property must be absent from the original, not merely hold another value.
        Assert.False(material.HasProperty("_X"));
        // A new texture starts out clear, so red here would mean that both share their pixels.
        Assert.Equal(Color.clear, texture.GetPixel(0, 0));
        Assert.Equal(Color.red, textureCopy.GetPixel(0, 0));
    }

    [Fact]
    public void KeywordChangesBumpTheKeywordVersionOnlyWhenTheyChangeSomething()
    {
        var material = new Material(Shader.Find("Unlit/VertexColor")!);
        var start = material.KeywordVersion;

        material.EnableKeyword("A");
        material.EnableKeyword("A");
        material.SetFloat("_X", 1f);

        // Of the three calls only the first changes the keyword set: the second repeats it, and a
        // float does not count as a keyword change.
        Assert.Equal(start + 1, material.KeywordVersion);
        Assert.Equal(new[] { "A" }, material.shaderKeywords);
    }

    [Fact]
    public void PropertyIdsNameTheSameValuesAsTheirNames()
    {
        var material = new Material(Shader.Find("Unlit/VertexColor")!);
        var progress = Shader.PropertyToID("_Progress");

        material.SetFloat(progress, 3f);
        // The colour is written by id and read back through the color property, which shows that
        // both use the same entry.
        material.SetColor(Shader.PropertyToID(Material.MAIN_COLOR), Color.red);
        material.SetVector("_Source", new Vector4(1f, 2f, 3f, 4f));

        Assert.Equal(progress, Shader.PropertyToID("_Progress"));
        Assert.NotEqual(progress, Shader.PropertyToID("_Source"));
        Assert.Equal(3f, material.GetFloat("_Progress"));
        Assert.Equal(Color.red, material.color);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), material.GetVector(Shader.PropertyToID("_Source")));
        // An id that PropertyToID did not give out is refused with an exception rather than read
        // as a default.
        Assert.Throws<ArgumentOutOfRangeException>(() => material.GetFloat(-1));
    }

    [Fact]
    public void CopiesCarryTheRenderState()
    {
        var source = new Material(Shader.Find("Unlit/VertexColor")!)
        {
            blendMode = BlendMode.Multiply,
            depthTest = DepthTest.LessEqual,
            depthWrite = true,
        };

        var copy = new Material(source);
        // This target has a different shader, so render state has to travel apart from the shader.
        var other = new Material(Shader.Find("Unlit/Text")!);
        other.CopyPropertiesFromMaterial(source);

        Assert.Equal((BlendMode.Multiply, DepthTest.LessEqual, true), (copy.blendMode, copy.depthTest, copy.depthWrite));
        Assert.Equal((BlendMode.Multiply, DepthTest.LessEqual, true), (other.blendMode, other.depthTest, other.depthWrite));
        // A new material blends with Alpha, which proves that the Multiply read above came from
        // the copying.
        Assert.Equal(BlendMode.Alpha, new Material(Shader.Find("Unlit/Text")!).blendMode);
    }
}
