/*
 * Checks how Shader.ExpandIncludes replaces include lines with file text, which paths it refuses,
 * and that the shipped default shader passes normals and second texture coordinates on. Each test
 * gets its own temporary folder, since xUnit creates and disposes the class once per test.
 */
using System;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class ShaderIncludeTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tesselune-glsl-" + Guid.NewGuid().ToString("N"));

    public ShaderIncludeTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Lib"));
        // The two files include each other, so expansion ends only if a file already taken in is
        // skipped.
        File.WriteAllText(Path.Combine(_root, "A.glsl"), "float a;\n#include \"Lib/B.glsl\"\n");
        File.WriteAllText(Path.Combine(_root, "Lib", "B.glsl"), "float b;\n#include \"A.glsl\"\n");
    }

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void IncludesAreExpandedInPlaceOnceEach()
    {
        var text = Shader.ExpandIncludes("#version 330\n#include \"A.glsl\"\n  #include \"Lib/B.glsl\"\nvoid main() {}\n", _root);

        // A brings in B, whose include of A vanishes; the later, indented include of B vanishes
        // too, line break and all.
        Assert.Equal("#version 330\nfloat a;\nfloat b;\nvoid main() {}\n", text);
    }

    [Theory]
    [InlineData("#include \"../secret.glsl\"", typeof(InvalidDataException))]
    [InlineData("#include \"/etc/hosts\"", typeof(InvalidDataException))]
    [InlineData("#include <A.glsl>", typeof(InvalidDataException))]
    [InlineData("#include \"Missing.glsl\"", typeof(FileNotFoundException))]
    public void AnIncludeOutsideTheFolderMalformedOrMissingFails(string line, Type fault)
    {
        // Assert.Throws wants exactly this type, so a derived exception would fail.
        Assert.Throws(fault, () => Shader.ExpandIncludes(line + "\n", _root));
    }

    [Fact]
    public void TheShippedDefaultVertexStageHandsNormalsAndSecondUvsOn()
    {
        var shader = Shader.Find("Unlit/VertexColor")!;

        Assert.Contains("fragNormal = vertexNormal;", shader.VertexSource);
        Assert.Contains("fragTexCoord2 = vertexTexCoord2;", shader.VertexSource);
        Assert.Contains("VARYING vec3 fragNormal;", shader.FragmentSource);
        Assert.DoesNotContain("#include", shader.FragmentSource);
    }
}
