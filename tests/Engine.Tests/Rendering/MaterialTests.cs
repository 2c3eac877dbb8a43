using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class MaterialTests
{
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
        copy.color = Color.red;

        Assert.Equal(2f, source.GetFloat("_Progress"));
        Assert.True(source.IsKeywordEnabled("WAVE"));
        Assert.Equal(Color.white, source.color);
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

        Assert.False(material.HasProperty("_X"));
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

        Assert.Equal(start + 1, material.KeywordVersion);
        Assert.Equal(new[] { "A" }, material.shaderKeywords);
    }
}
